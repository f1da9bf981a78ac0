using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Tells the player about every grant, wherever it comes from: "+1000" for coins, "+10 trophies", "+1 hint",
/// each with the coin sound. Lives on the persistent sound object, so it hears grants in every scene. The coin
/// rings on a source of its own: on the shared effect source it would only restart the click that asked for it.
/// </summary>
public sealed class GrantToasts : Component
{
    /// <summary>The source the coin sound plays on.</summary>
    public AudioSource? source;

    /// <summary>The coin sound.</summary>
    public AudioClip? coinSound;

    private readonly Action<int> _coins;
    private readonly Action<int> _trophies;
    private readonly Action _hint;

    /// <summary>Creates the component with its cached handlers.</summary>
    public GrantToasts()
    {
        _coins = amount => Tell("+" + amount.ToString(CultureInfo.InvariantCulture));
        _trophies = amount => Tell("+" + amount.ToString(CultureInfo.InvariantCulture) + (amount == 1 ? " trophy" : " trophies"));
        _hint = () => Tell("+1 hint");
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        PlayerPrefsHandler.CoinsGranted.Subscribe(_coins);
        PlayerPrefsHandler.TrophiesGranted.Subscribe(_trophies);
        Data_Korvane.OnHintReward.Subscribe(_hint);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        PlayerPrefsHandler.CoinsGranted.Unsubscribe(_coins);
        PlayerPrefsHandler.TrophiesGranted.Unsubscribe(_trophies);
        Data_Korvane.OnHintReward.Unsubscribe(_hint);
    }

    private void Tell(string text)
    {
        Engine.Ui.ShowToast(text);
        if (source == null || !PlayerPrefsHandler.GetBool(PlayerPrefsHandler.SoundKey)) return;
        source.Clip = coinSound;
        source.Play();
    }
}
