using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>Keeps a label on its object saying the key of an action, as bound and for the device used last.</summary>
public sealed class ActionKeyLabel : Component
{
    /// <summary>The action whose key the label names.</summary>
    public InputAction action = InputAction.Interact;

    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_shown == ActionKeys.Revision) return;
        _shown = ActionKeys.Revision;
        if (GetComponent<Label>() is { } label) label.Text = ActionKeys.For(action);
    }
}
