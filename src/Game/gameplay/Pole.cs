using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A bollard sunk in a slit: passable while down, it rises and turns solid once the last collider has left its group.</summary>
public class Pole : Behaviour, ITriggerEnteredHandler, ITriggerExitedHandler
{
    /// <summary>The pole's group number; all poles of a level with the same number rise together.</summary>
    public int _group;

    /// <summary>Trigger while down, solid while up.</summary>
    public BoxCollider? _collider;

    /// <summary>The moving part; its local Y is tweened.</summary>
    public Transform? _offset;

    /// <summary>The slit in the ground.</summary>
    public Renderer? _slitRenderer;

    /// <summary>Slit material at rest.</summary>
    public Material? _normalSlitMaterial;

    /// <summary>Slit material once something has entered.</summary>
    public Material? _triggeredSlitMaterial;

    /// <summary>Unused.</summary>
    public static Vector3 _closePosition;

    /// <summary>The level to report entries and exits to.</summary>
    public Level? _level;

    /// <summary>Unused.</summary>
    public int _resetFrame;

    /// <summary>Local Y of the moving part when the level was assembled: the lowered height.</summary>
    public float m_initY;

    /// <summary>Local Y of the first rise step, the overshoot.</summary>
    public float AppearY1 = 0.3f;

    /// <summary>Seconds of the first rise step.</summary>
    public float AppearTime1 = 0.2f;

    /// <summary>Easing of the first rise step.</summary>
    public Ease AppearEase1 = Ease.Linear;

    /// <summary>Local Y of the second rise step, the raised height.</summary>
    public float AppearY2;

    /// <summary>Seconds of the second rise step.</summary>
    public float AppearTime2 = 0.1f;

    /// <summary>Easing of the second rise step.</summary>
    public Ease AppearEase2 = Ease.Linear;

    /// <summary>Seconds of the lowering.</summary>
    public float UnAppearTime = 0.2f;

    /// <summary>Easing of the lowering.</summary>
    public Ease UnAppearEase = Ease.Linear;

    /// <summary>Binds the pole to its level, lowered and passable.</summary>
    public void Init(Level level)
    {
        _level = level;
        if (_collider != null) _collider.IsTrigger = true;
        m_initY = _offset?.LocalPosition.Y ?? 0f;
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider other) => _level?.OnPoleEnter(_group);

    /// <inheritdoc/>
    public void OnTriggerExited(Collider other) => _level?.OnPoleExit(_group);

    /// <summary>Shows the triggered slit when the pole belongs to <paramref name="group"/>.</summary>
    public void TryPress(int group)
    {
        if (group == _group) Press();
    }

    /// <summary>Shows the triggered slit.</summary>
    public void Press()
    {
        if (_slitRenderer != null) _slitRenderer.SharedMaterial = _triggeredSlitMaterial;
    }

    /// <summary>Raises the pole when it belongs to <paramref name="group"/>.</summary>
    public void TryAppear(int group)
    {
        if (group == _group) Appear();
    }

    /// <summary>Rises with a short overshoot; solid at once, before it is up.</summary>
    public void Appear()
    {
        if (_offset != null)
        {
            Tween.MoveLocalY(_offset, AppearY1, AppearTime1).SetEase(AppearEase1);
            Tween.MoveLocalY(_offset, AppearY2, AppearTime2).SetEase(AppearEase2).SetDelay(AppearTime1);
        }
        if (_collider != null) _collider.IsTrigger = false;
    }

    /// <summary>Lowers the pole again, passable, with the slit at rest.</summary>
    public void Restore()
    {
        if (_slitRenderer != null) _slitRenderer.SharedMaterial = _normalSlitMaterial;
        if (_collider != null) _collider.IsTrigger = true;
        CancelAppear();
    }

    /// <summary>Lowers the moving part back to its assembled height.</summary>
    public void CancelAppear()
    {
        if (_offset == null) return;
        // A rise still running would otherwise finish after the lowering and leave a passable pole standing up.
        Tween.Kill(_offset);
        Tween.MoveLocalY(_offset, m_initY, UnAppearTime).SetEase(UnAppearEase);
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    /// <summary>Does nothing.</summary>
    public void UpdateTrigger(bool trigger) { }
}
