using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>Shows the coin balance on the looks shop; rewrites its text only when the balance changed.</summary>
public sealed class LooksCoinCounter : Component
{
    /// <summary>The label to write.</summary>
    public Label? label;

    private int _shown = int.MinValue;

    /// <inheritdoc />
    protected override void OnActivate() => Refresh();

    /// <inheritdoc />
    protected override void OnUpdate() => Refresh();

    /// <summary>Shows the current balance.</summary>
    public void Refresh()
    {
        if (label == null) return;
        var coins = PlayerPrefsHandler.Coins;
        if (coins == _shown) return;
        _shown = coins;
        label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
