using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Path finding for the running host. The walkable area is worked out lazily from the static solid colliders
/// (those without a rigid body, on the obstacle layers): one grid per walking height and agent size, rebuilt when
/// the static colliders change. Ground is taken as flat at the agent's height.
/// </summary>
public sealed class NavigationWorld
{
    private readonly GameHost _host;
    private readonly List<NavigationGrid> _grids = new();

    internal NavigationWorld(GameHost host) => _host = host;

    /// <summary>The agents and the bodies and places they make room for.</summary>
    public NavigationCrowd Crowd { get; } = new();

    /// <summary>Size of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Obstacles lower than this above the ground are walked over.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Open space kept around the obstacles' area, in metres.</summary>
    public float Margin { get; set; } = 3f;

    /// <summary>Layers whose static colliders block paths.</summary>
    public int ObstacleMask { get; set; } = LayerMask.AllLayers;

    /// <summary>Fills corners with the turning points of a path from start to goal; false when none exists.</summary>
    public bool FindPath(Vector3 start, Vector3 goal, float radius, float height, List<Vector3> corners)
    {
        var grid = GridFor(start, goal, radius, height);
        return grid.FindPath(start, goal, corners);
    }

    /// <summary>True when an agent of that size can stand at the point.</summary>
    public bool IsWalkable(Vector3 point, float radius = 0.3f, float height = 1.8f) =>
        GridFor(point, point, radius, height).IsOpen(point);

    private NavigationGrid GridFor(Vector3 a, Vector3 b, float radius, float height)
    {
        var y = MathF.Round(a.Y * 10f) / 10f;
        NavigationGrid? grid = null;
        for (var i = 0; i < _grids.Count; i++)
        {
            var g = _grids[i];
            if (g.Y == y && g.Radius == radius && g.Height == height) { grid = g; break; }
        }
        if (grid == null)
        {
            grid = new NavigationGrid(y, radius, height);
            _grids.Add(grid);
        }
        var version = _host.Physics.StaticVersion;
        if (grid.BuiltVersion != version || grid.BaseCell != CellSize || !grid.Covers(a) || !grid.Covers(b))
            grid.Build(_host.Physics, this, a, b);
        return grid;
    }
}
