/// <summary>One crash-force setting: strength, radius and upward modifier of an explosion push.</summary>
[Serializable]
public struct ExplosionForce
{
    /// <summary>Strength of the push.</summary>
    public float explosionForce;

    /// <summary>Radius of the push around its centre, in world units.</summary>
    public float explosionRadius;

    /// <summary>Lifts the push: the centre is taken this far below its point.</summary>
    public float upwardsModifier;

    /// <summary>A record of the three values.</summary>
    public ExplosionForce(float explosionForce, float explosionRadius, float upwardsModifier)
    {
        this.explosionForce = explosionForce;
        this.explosionRadius = explosionRadius;
        this.upwardsModifier = upwardsModifier;
    }
}
