using Yearbook.Platform;

namespace Yearbook.Game.Content.Audio;

/// <summary>
/// Every clip of the game, synthesised once per process on first use: the clips are immutable sample data,
/// so later start-up scenes reuse them instead of rendering the themes again.
/// </summary>
public static class GameAudio
{
    private static readonly Lazy<AudioClip> ClickClip = new(SoundEffects.Click);
    private static readonly Lazy<AudioClip> PickUpClip = new(SoundEffects.PickUp);
    private static readonly Lazy<AudioClip> CompleteClip = new(SoundEffects.GameComplete);
    private static readonly Lazy<AudioClip> GameOverClip = new(SoundEffects.GameOver);
    private static readonly Lazy<AudioClip> BuyClip = new(SoundEffects.Buy);
    private static readonly Lazy<AudioClip> CoinClip = new(SoundEffects.Coin);
    private static readonly Lazy<AudioClip> NotificationClip = new(SoundEffects.Notification);
    private static readonly Lazy<AudioClip> MenuClip = new(MusicThemes.Menu);
    private static readonly Lazy<AudioClip> GameplayClip = new(MusicThemes.Gameplay);

    /// <summary>Button click.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>Pick-up and score.</summary>
    public static AudioClip PickUp => PickUpClip.Value;

    /// <summary>Level complete fanfare.</summary>
    public static AudioClip GameComplete => CompleteClip.Value;

    /// <summary>Level failed.</summary>
    public static AudioClip GameOver => GameOverClip.Value;

    /// <summary>Purchase.</summary>
    public static AudioClip Buy => BuyClip.Value;

    /// <summary>Coins paid.</summary>
    public static AudioClip Coin => CoinClip.Value;

    /// <summary>Message chime.</summary>
    public static AudioClip Notification => NotificationClip.Value;

    /// <summary>Menu music (loops).</summary>
    public static AudioClip MenuTheme => MenuClip.Value;

    /// <summary>Gameplay music (loops).</summary>
    public static AudioClip GameplayTheme => GameplayClip.Value;
}
