using Engine.Core;

/// <summary>Light settings by name. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class LightConfiguration
{
    /// <summary>One light setting.</summary>
    public class Item
    {
        /// <summary>The name.</summary>
        public string name = "";

        /// <summary>Sun pitch.</summary>
        public float sunAngleX;

        /// <summary>Sun yaw.</summary>
        public float sunAngleY;

        /// <summary>Sun colour.</summary>
        public Color sunColor;

        /// <summary>Sky colour.</summary>
        public Color clearColor;

        /// <summary>Sun strength.</summary>
        public float sunIntensity;

        /// <summary>Ambient strength.</summary>
        public float ambientIntensity;

        /// <summary>Bloom threshold.</summary>
        public float bloomThreshold;

        /// <summary>Bloom strength.</summary>
        public float bloomStrength;
    }

    /// <summary>The settings.</summary>
    public Item[] items = [];
}
