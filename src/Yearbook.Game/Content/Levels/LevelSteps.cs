using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// Builds the timed steps of a level's chain: each step is an inactive object with a <see cref="GenericActions"/>,
/// opened and launched by the step before it, so a level reads as the list of what happens next.
/// </summary>
public static class LevelSteps
{
    /// <summary>A step under a parent whose calls are the given action.</summary>
    public static GenericActions Step(SceneObject parent, string name, Action calls)
    {
        var o = new SceneObject(name, parent);
        var step = o.AddComponent<GenericActions>();
        step.CustomEvent.Add(calls);
        o.SetActive(false);
        return step;
    }

    /// <summary>Opens a step and runs its calls after a delay.</summary>
    public static void Run(GenericActions step, float delay)
    {
        step.Object.SetActive(true);
        step.LaunchEvent(delay);
    }

    /// <summary>A marker transform (a pose to stand or glide to) at a world position, turned by a yaw in degrees.</summary>
    public static Transform Mark(SceneObject parent, string name, System.Numerics.Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        return o.Transform;
    }
}
