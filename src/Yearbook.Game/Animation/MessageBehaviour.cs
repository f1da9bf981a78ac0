using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// Lets an animation state call operations of the character's components: each time the state is entered it
/// sends up to two named messages, each with its number, to the animated object (every component with an
/// operation of that name taking one number, or none, is called). An empty name sends nothing. One behaviour
/// may sit on states of several controllers; it keeps no state of its own.
/// </summary>
public sealed class MessageBehaviour : StateBehaviour
{
    /// <summary>The first operation to call; empty for none.</summary>
    public string firstMethodName = "";

    /// <summary>The second operation to call; empty for none.</summary>
    public string secondMethodName = "";

    /// <summary>The number passed to the first operation (usually a delay in seconds).</summary>
    public float firstMethodDelay;

    /// <summary>The number passed to the second operation.</summary>
    public float secondMethodDelay;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorState state, int layer)
    {
        if (!string.IsNullOrEmpty(firstMethodName)) animator.Object.SendMessage(firstMethodName, firstMethodDelay);
        if (!string.IsNullOrEmpty(secondMethodName)) animator.Object.SendMessage(secondMethodName, secondMethodDelay);
    }
}
