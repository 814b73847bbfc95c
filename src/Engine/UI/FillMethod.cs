namespace Engine.UI;

/// <summary>The shape a filled image grows in as its fill amount rises.</summary>
public enum FillMethod
{
    /// <summary>A band growing across from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,
    /// <summary>A band growing up from the bottom (origin 0) or down from the top (origin 1).</summary>
    Vertical,
    /// <summary>A quarter sweep about a corner: origin 0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    Radial90,
    /// <summary>A half sweep about an edge's middle: origin 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,
    /// <summary>A full sweep about the centre, starting towards origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
