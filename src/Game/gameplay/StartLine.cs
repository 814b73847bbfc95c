using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The start marker of a vehicle: the touch target a route is drawn from, and the start point where the route begins, shown small or big.</summary>
public class StartLine : Behaviour
{
    /// <summary>The touch target.</summary>
    public Collider? _collider;

    /// <summary>Animation of the start-point object.</summary>
    public Animator? _startPointAnimator;

    /// <summary>The start-point sprite; its object is scaled, shown and hidden.</summary>
    public SpriteRenderer? _startPointSprite;

    /// <summary>The car of the marker's vehicle; null for a bulldozer.</summary>
    public Car? Car;

    /// <summary>The vehicle whose route starts here.</summary>
    public Vehicle? Vehicle;

    /// <summary>Unused.</summary>
    public bool m_isShowStartPoint;

    /// <summary>Shows the start point, big (scale 4) or small (scale 2); the z scale is kept.</summary>
    public void ShowStartPoint(bool big, bool force)
    {
        if (_startPointSprite == null) return;
        Transform point = _startPointSprite.Transform;
        float s = big ? 4f : 2f;
        point.LocalScale = new Vector3(s, s, point.LocalScale.Z);
        if (!point.SceneObject.ActiveSelf) point.SceneObject.SetActive(true);
    }

    /// <summary>Hides the start point; the marker stays touchable.</summary>
    public void HideStartPoint(bool force)
    {
        if (_startPointSprite != null && _startPointSprite.SceneObject.ActiveSelf) _startPointSprite.SceneObject.SetActive(false);
    }
}
