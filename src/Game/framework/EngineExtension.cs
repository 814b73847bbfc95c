using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Short operations on bodies, vectors, colours, clip animations, particle effects and buttons.</summary>
public static class EngineExtension
{
    /// <summary>Sets the sprite's drawn size to (width, its current height).</summary>
    public static void SetWidth(this SpriteRenderer renderer, float width) => renderer.Size = renderer.Size with { X = width };

    /// <summary>Applies the physics engine's explosion force of <paramref name="force"/> around <paramref name="centre"/>, as a plain force.</summary>
    public static void AddExplosionForce(this RigidBody body, Vector3 centre, ExplosionForce force) =>
        body.AddExplosionForce(force.explosionForce, centre, force.explosionRadius, force.upwardsModifier, ForceMode.Force);

    /// <summary>A 2D push falling off linearly to the radius, its direction lifted by the upward modifier.</summary>
    public static void AddExplosionForce1(this IRigidbody2D body, float strength, Vector2 centre, float radius, float upwardsModifier, ForceMode2D mode)
    {
        Vector2 d = new Vector2(body.Position.X, body.Position.Y) - centre;
        float distance = d.Length();
        Vector2 lifted = upwardsModifier == 0f ? d : new Vector2(d.X, d.Y + upwardsModifier);
        float length = lifted.Length();
        Vector2 direction = length > 1e-5f ? lifted / length : Vector2.Zero;
        float falloff = Math.Clamp(1f - distance / radius, 0f, 1f);
        body.AddForce(direction * (strength * falloff), mode);
    }

    /// <summary>A second 2D push: unclamped fall-off (a pull beyond the radius) plus a separate straight lift.</summary>
    public static void AddExplosionForce(this IRigidbody2D body, float strength, Vector3 centre, float radius, float upliftModifier)
    {
        Vector3 d = body.Position - centre;
        float distance = d.Length();
        float falloff = 1f - distance / radius;
        Vector2 direction = distance > 1e-5f ? new Vector2(d.X, d.Y) / distance : Vector2.Zero;
        body.AddForce(falloff * (direction * strength), ForceMode2D.Force);
        if (upliftModifier != 0f) body.AddForce((1f - upliftModifier / radius) * new Vector2(0f, strength), ForceMode2D.Force);
    }

    /// <summary>The component-wise product.</summary>
    public static Vector3 Multiply(this Vector3 a, Vector3 b) => a * b;

    /// <summary>The vector turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float a = degrees * 0.017453292f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The (x, z) pair.</summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The vector with x and z replaced.</summary>
    public static Vector3 UpdateXZ(this Vector3 v, float x, float z) => new(x, v.Y, z);

    /// <summary>Shows the pose at fraction <paramref name="t"/> of the default clip and leaves it still.</summary>
    public static void MoveToNormalizedTime(this ClipPlayer anim, float t)
    {
        // Playing the default clip first makes it the current one, whichever clip played last.
        anim.Play();
        anim.NormalizedTime = t;
        anim.Sample();
        anim.Stop();
    }

    /// <summary>Restarts the default clip from its first frame.</summary>
    public static void PlayFromStart(this ClipPlayer anim)
    {
        anim.Enabled = false;
        anim.Enabled = true;
        anim.Stop();
        anim.Play();
    }

    /// <summary>Starts the effect of every direct child that has one; the node's own effect is left alone.</summary>
    public static void PlayParticle(this Transform node)
    {
        foreach (Transform child in node.Children)
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } effect) PlayWithChildren(effect);
    }

    /// <summary>Stops the effect of every direct child that has one.</summary>
    public static void StopParticle(this Transform node)
    {
        foreach (Transform child in node.Children)
            if (child.SceneObject.GetComponent<ParticleSystem>() != null)
                foreach (ParticleSystem effect in child.SceneObject.GetComponentsInChildren<ParticleSystem>()) effect.Stop();
    }

    /// <summary>Multiplies the local scale of every node with an effect in the subtree, so nested effects scale twice.</summary>
    public static void ScaleParticle(this Transform node, float factor)
    {
        if (node.SceneObject.GetComponent<ParticleSystem>() != null) node.LocalScale *= factor;
        foreach (Transform child in node.Children) child.ScaleParticle(factor);
    }

    /// <summary>The colour with its alpha replaced.</summary>
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>Copies the alpha of the button's own image onto every image and text label below it.</summary>
    public static void SetInteractableColor(this Button button)
    {
        Image? own = button.SceneObject.GetComponent<Image>();
        if (own == null) return;
        float a = own.Color.A;
        foreach (Transform node in button.Transform.GetAllChildren())
        {
            if (node.SceneObject.GetComponent<Image>() is { } image) CUtils.SetOpacity(image, a);
            else if (node.SceneObject.GetComponent<Text>() is { } label) label.Color = label.Color with { A = a };
        }
    }

    private static void PlayWithChildren(ParticleSystem effect)
    {
        foreach (ParticleSystem e in effect.SceneObject.GetComponentsInChildren<ParticleSystem>()) e.Play();
    }
}
