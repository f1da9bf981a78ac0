using System.Numerics;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// A drive the story tells, shown on a real road: a stretch of Maple Road built far from the level's sets, and a
/// skippable Custom cut-scene in which a vehicle pulls out from the kerb and drives a few seconds down the street
/// (down its middle, clear of both rows of parked cars), watched first from the pavement and then from behind.
/// </summary>
public static class StreetDrive
{
    /// <summary>Cruising speed, metres a second (about 29 km/h).</summary>
    public const float Speed = 8f;

    /// <summary>Seconds the vehicle takes from the kerb to its cruising speed.</summary>
    public const float SpeedUp = 2.5f;

    /// <summary>Seconds of the first shot, from the pavement.</summary>
    public const float FirstShot = 2.6f;

    /// <summary>Seconds from the start of the cut-scene to the end request (the fade follows a second later).</summary>
    public const float Shown = 4.5f;

    // The way down Maple Road, in the road's own space: out from the kerb on Mia's side into the middle of the
    // street (both rows of parked cars pass 0.6 m clear), then straight on over the zebra crossing.
    private static readonly Vector3[] Way =
    [
        new(-2.4f, 0, 5), new(-2.3f, 0, 8), new(-1.5f, 0, 11.5f), new(-0.4f, 0, 15), new(0, 0, 19), new(0, 0, 47),
    ];

    /// <summary>The built drive: its cut-scene, the road, the way in world space and its mover.</summary>
    public sealed record Drive(CutSceneManager Scene, SceneObject Road, Vector3[] Way, ShownDrive Mover)
    {
        /// <summary>Where the vehicle waits at the kerb, facing down the street.</summary>
        public Vector3 Kerb => Way[0];

        /// <summary>Puts a vehicle built facing +Z at the kerb, ready to pull out.</summary>
        public void ParkAtKerb(Transform vehicle)
        {
            vehicle.Position = Way[0];
            vehicle.Rotation = ShownDrive.Heading(Way[1] - Way[0], Mover.yawOffset);
        }
    }

    /// <summary>
    /// Builds Maple Road at <paramref name="origin"/> (under the cut-scene when <paramref name="roadInScene"/>, so it is
    /// only there while the drive plays; else under the level, for a vehicle that waits at its kerb) and the cut-scene
    /// that drives <paramref name="vehicle"/> down it. <paramref name="yawOffset"/> turns a vehicle not built facing +Z.
    /// </summary>
    public static Drive Build(SceneObject levelRoot, string name, Vector3 origin, Transform vehicle, bool roadInScene,
        float yawOffset = 0)
    {
        var cut = StoryKit.CutScene(levelRoot, name, CutSceneType.Custom, userCanSkip: true);
        var root = cut.Object;
        var road = Road(roadInScene ? root : levelRoot, origin);
        var way = Array.ConvertAll(Way, p => p + origin);

        var mover = root.AddComponent<ShownDrive>();
        mover.vehicle = vehicle;
        mover.way = way;
        mover.yawOffset = yawOffset;
        cut.OnCutSceneStart.Add(mover.Begin);
        // From the end's fade on, the vehicle is the story's again (it arrives somewhere behind the black).
        cut.OnEnds.Add(mover.Stop);

        // Shot 1, from the pavement ahead on the kerb's side: the vehicle pulls out and comes down the street past
        // the camera, its driver's side (and whoever sits on it) to the camera.
        const float first = FirstShot;
        // The shots look at the roof: over the seats and pillars, with whoever rides inside in the frame below.
        var up = new Vector3(0, 1.7f, 0);
        var shot1 = new CameraShot(first, way[0] + up, mover.At(first) + up, origin + new Vector3(-5.0f, 1.9f, 15.5f),
            origin + new Vector3(-5.0f, 1.8f, 16.5f)) { fieldOfView = 45 };
        // Shot 2, following from behind and above, down the middle of the street.
        var rest = Shown + 3f - first;
        var shot2 = new CameraShot(rest, mover.At(first) + up, mover.At(first + rest) + up,
            origin + new Vector3(0.4f, 2.6f, 9f), origin + new Vector3(0.2f, 2.6f, 38f));
        CutSceneCamera.Create(root, name + " Camera", shot1, shot2);
        cut.cutSceneStartWaitTime = Shown;
        return new Drive(cut, road, way, mover);
    }

    /// <summary>Maple Road at an offset (its parked cars included) under a parent.</summary>
    public static SceneObject Road(SceneObject parent, Vector3 origin)
    {
        var holder = new SceneObject("Street Drive Road", parent);
        holder.Transform.LocalPosition = origin;
        MapleRoadSet.Build(holder);
        // The parked cars are placed in world space by their factory: move them along with the road.
        foreach (var child in holder.FindDeep("Maple Road")!.Transform.Children)
            if (child.Object.Name == "Parked Car") child.Position += origin;
        return holder;
    }
}

/// <summary>
/// Moves a vehicle down a way at a shown drive's pace: from a standstill up to <see cref="StreetDrive.Speed"/> in
/// <see cref="StreetDrive.SpeedUp"/> seconds, then on at that speed, turned along the way, until the way ends.
/// </summary>
public sealed class ShownDrive : Component
{
    /// <summary>What drives.</summary>
    public Transform? vehicle;

    /// <summary>The way, in world space.</summary>
    public Vector3[] way = [];

    /// <summary>Degrees added to the heading, for a vehicle built facing another way than +Z.</summary>
    public float yawOffset;

    private float _elapsed;
    private bool _driving;

    /// <summary>Seconds driven so far.</summary>
    public float Elapsed => _elapsed;

    /// <summary>True while the vehicle is moved by the drive.</summary>
    public bool Driving => _driving;

    /// <summary>Starts the drive from the way's beginning.</summary>
    public void Begin()
    {
        _elapsed = 0;
        _driving = true;
        Place();
    }

    /// <summary>Puts the vehicle where the drive has it after some seconds.</summary>
    public void PlaceAt(float seconds)
    {
        _elapsed = seconds;
        Place();
    }

    /// <summary>Leaves the vehicle where it is.</summary>
    public void Stop() => _driving = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_driving) return;
        _elapsed += Engine.Time.DeltaTime;
        Place();
    }

    /// <summary>Metres driven after some seconds.</summary>
    public static float Distance(float seconds)
    {
        const float v = StreetDrive.Speed, t0 = StreetDrive.SpeedUp;
        return seconds < t0 ? 0.5f * v / t0 * seconds * seconds : 0.5f * v * t0 + v * (seconds - t0);
    }

    /// <summary>Where the vehicle is after some seconds.</summary>
    public Vector3 At(float seconds) => Along(Distance(seconds), out _);

    /// <summary>The rotation of a vehicle heading along a direction.</summary>
    public static Quaternion Heading(Vector3 direction, float yawOffset) =>
        MathUtil.FromEuler(0, MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg + yawOffset, 0);

    private void Place()
    {
        if (vehicle == null || way.Length < 2) return;
        var distance = Distance(_elapsed);
        vehicle.Position = Along(distance, out _);
        // Turned towards a point a little ahead, so it eases round the bends of the way.
        var ahead = Along(distance + 2.5f, out var end) - vehicle.Position;
        if (end || ahead.LengthSquared() < 1e-4f) Along(distance, out _, out ahead);
        if (ahead.LengthSquared() > 1e-6f) vehicle.Rotation = Heading(ahead, yawOffset);
    }

    private Vector3 Along(float distance, out bool atEnd) => Along(distance, out atEnd, out _);

    private Vector3 Along(float distance, out bool atEnd, out Vector3 direction)
    {
        for (var i = 0; i < way.Length - 1; i++)
        {
            var leg = way[i + 1] - way[i];
            var length = leg.Length();
            direction = leg;
            if (distance <= length || i == way.Length - 2)
            {
                atEnd = distance >= length && i == way.Length - 2;
                return way[i] + leg * Math.Clamp(distance / length, 0f, 1f);
            }
            distance -= length;
        }
        atEnd = true;
        direction = Vector3.UnitZ;
        return way.Length > 0 ? way[^1] : Vector3.Zero;
    }
}
