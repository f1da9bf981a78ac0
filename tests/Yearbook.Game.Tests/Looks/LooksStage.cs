using System.Numerics;
using Yearbook.Game.Content.Audio;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Frontend;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Looks;

/// <summary>
/// A small scene with the student and the real looks shop in front of her, on the
/// game's host. Build index 7 so it never clashes with the game's own scenes.
/// </summary>
public sealed class LooksStage : IDisposable
{
    private const int StageScene = 7;

    /// <summary>Starts a game on a first launch, loads the stage, and runs its first frame.</summary>
    public LooksStage(bool withShop = true, bool isPlayer = false, Action? beforeLoad = null, ScriptableCustomization? catalogue = null)
    {
        Game = new TestGame();
        FirstLaunchState.WriteIfFirstPlay();
        beforeLoad?.Invoke();
        Game.Host.Scenes.Register(StageScene, "Looks Stage", _ => Build(withShop, isPlayer, catalogue));
        Game.Load(StageScene);
        Game.Frame();
    }

    /// <summary>The running game.</summary>
    public TestGame Game { get; }

    /// <summary>The shop, when the stage has one.</summary>
    public Customization Shop { get; private set; } = null!;

    /// <summary>The dressed character's looks.</summary>
    public PlayerCustomization Looks { get; private set; } = null!;

    /// <summary>The camera the shop glides.</summary>
    public Transform Camera { get; private set; } = null!;

    /// <summary>The game's sound controller.</summary>
    public SoundController Sound { get; private set; } = null!;

    /// <summary>The clip the effect source plays now, or null when it is quiet.</summary>
    public AudioClip? PlayingEffect =>
        Sound._soundAudioSource is { IsPlaying: true } source ? source.Clip : null;

    /// <summary>Runs frames until the effect source is quiet.</summary>
    public void UntilQuiet() => Game.Until(() => PlayingEffect == null, "the sound effect to end", 5);

    /// <summary>The character's own hair.</summary>
    public SceneObject RigHair { get; private set; } = null!;

    /// <summary>Taps category k's button.</summary>
    public void TapCategory(int k)
    {
        Game.Press("Category " + k);
        Game.Frame();
    }

    /// <summary>Taps item button j.</summary>
    public void TapItem(int j)
    {
        Game.Press("Item " + j);
        Game.Frame();
    }

    /// <summary>Item numbers whose worn marker shows.</summary>
    public List<int> Marked()
    {
        var marked = new List<int>();
        for (var j = 0; j < Shop.shopElements.Count; j++)
            if (Shop.shopElements[j].ActiveInHierarchy && Shop.shopElements[j].FindChild("selectionIcon")!.ActiveInHierarchy) marked.Add(j);
        return marked;
    }

    /// <summary>True when both buy buttons show.</summary>
    public bool BuyButtonsShown => Game.IsVisible(LooksShopScreen.CoinsButtonName) && Game.IsVisible(LooksShopScreen.VideoButtonName);

    /// <summary>True when neither buy button shows.</summary>
    public bool BuyButtonsHidden => !Game.IsVisible(LooksShopScreen.CoinsButtonName) && !Game.IsVisible(LooksShopScreen.VideoButtonName);

    private void Build(bool withShop, bool isPlayer, ScriptableCustomization? catalogue)
    {
        Sound = SoundControllerPrefab.Build();
        var camera = new SceneObject("Looks Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1.4f, 3f);
        Camera = camera.Transform;

        var student = CharacterFactory.Build(null, CharacterFits.Playable[PlayerPrefsHandler.CurrentPlayerNo]);
        RigHair = student.GetComponent<CharacterRig>()!.HairRoot;
        Looks = LooksRigging.Dress(student, isPlayer);
        if (!withShop) return;

        var canvas = UiKit.Canvas("Looks Canvas");
        var screen = UiKit.Screen(canvas, "Character Selection Screen");
        Shop = LooksShopScreen.Build(screen, Camera, Looks);
        if (catalogue != null) Shop.scriptableCustomization = catalogue;
    }

    /// <summary>Ends the game.</summary>
    public void Dispose() => Game.Dispose();
}
