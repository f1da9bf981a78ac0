namespace Yearbook.Platform;

/// <summary>
/// Puts a component type's updates in an earlier or later group of the frame; within a group, components keep
/// the order they were added in. Readers of input run first, so what is pressed this frame moves things this frame.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    /// <summary>Components that turn input into intent (sticks into motor input, keys into actions).</summary>
    public const int Input = -100;

    /// <summary>The default group.</summary>
    public const int Default = 0;

    /// <summary>The group; lower runs earlier.</summary>
    public int Order { get; } = order;
}
