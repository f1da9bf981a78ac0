using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Audio;

/// <summary>Builds the persistent sound object: the controller with its three sources and the game's clips (the
/// gameplay theme and level-end effects follow a few frames later).</summary>
public static class SoundControllerPrefab
{
    /// <summary>Makes the root object "SoundController" in the scene being built.</summary>
    public static SoundController Build()
    {
        var root = new SceneObject("SoundController");
        var sound = root.AddComponent<SoundController>();
        sound._soundAudioSource = Source(root, "Effects", loop: false, volume: 0.9f);
        sound._bgAudioSource = Source(root, "Menu Music", loop: true, volume: 0.45f);
        sound._gamePlayBgAudioSource = Source(root, "Gameplay Music", loop: true, volume: 0.35f);
        sound.btnClickSound = GameAudio.Click;
        sound.pickUpSound = GameAudio.PickUp;
        sound.buySound = GameAudio.Buy;
        sound.coinSound = GameAudio.Coin;
        sound.notificationSound = GameAudio.Notification;
        sound.mainMenuBackgroundMusic = GameAudio.MenuTheme;
        root.AddComponent<DeferredClips>().sound = sound;
        var grants = root.AddComponent<GrantToasts>();
        grants.source = Source(root, "Grant Chime", loop: false, volume: 0.9f);
        grants.coinSound = GameAudio.Coin;
        return sound;
    }

    private static AudioSource Source(SceneObject parent, string name, bool loop, float volume)
    {
        var o = new SceneObject(name, parent);
        var s = o.AddComponent<AudioSource>();
        s.Loop = loop;
        s.Volume = volume;
        return s;
    }
}
