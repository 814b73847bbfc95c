using Engine.Core;
using Engine.Rendering;
using System.Numerics;

/// <summary>A path drawn as a mesh strip. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class PathRenderer : Behaviour
{
    /// <summary>The strip's renderer.</summary>
    public MeshRenderer? _meshRenderer;

    /// <summary>The strip's mesh holder.</summary>
    public MeshRenderer? _meshFilter;

    /// <summary>Width.</summary>
    public float _width;

    /// <summary>Texture v per unit.</summary>
    public float _vPerMeter;

    /// <summary>First v.</summary>
    public float _vBegin;

    /// <summary>First u.</summary>
    public float _uBegin;

    /// <summary>Last u.</summary>
    public float _uEnd;

    /// <summary>Normal bend.</summary>
    public float _normalBend;

    /// <summary>Segments of the round ends.</summary>
    public int _endRoundingDivision;

    /// <summary>Closed path.</summary>
    public bool _looped;

    /// <summary>Random first v.</summary>
    public bool _randomVBegin;

    /// <summary>The points.</summary>
    public List<Vector3> _positions = new();
}
