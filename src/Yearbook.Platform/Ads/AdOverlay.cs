using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Shows the simulated ads in the game window, above every screen of the game: one banner in the bottom strip,
/// an interstitial over the whole screen with a close button, and a rewarded video with a visible countdown
/// and a close button (closing before the end grants nothing). While a full-screen ad shows, game time and the
/// game's audio are held and the game hears no keys or sticks, as a phone pauses a game under an ad. Kept across scene loads.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Canvas order: above everything the game draws.</summary>
    public const int SortOrder = 1000;

    /// <summary>Height of the bottom strip banners use, in reference pixels; screens keep its centre clear.</summary>
    public const float BannerStripHeight = 72;

    /// <summary>Width of the strip's centre that a banner may cover, in reference pixels.</summary>
    public const float BannerStripWidth = 728;

    // Banner sizes in reference pixels: the bottom centre, clear of the corner controls of the game's screens.
    private static readonly Vector2 NetworkBannerSize = new(BannerStripWidth, BannerStripHeight);
    private static readonly Vector2 MediationBannerSize = new(468, 60);
    private AdCreative? _networkAd, _mediationAd;
    private bool _networkBannerExists;
    private AdSimulator _simulator = null!;
    private SceneObject _networkBanner = null!, _mediationBanner = null!, _interstitial = null!, _video = null!;
    private Label _networkBannerText = null!, _mediationBannerText = null!, _interstitialTitle = null!, _interstitialCopy = null!;
    private Label _videoTitle = null!, _countdown = null!;
    private Image _interstitialPicture = null!, _videoPicture = null!, _videoProgress = null!;
    private Button _interstitialClose = null!, _videoClose = null!;
    private Action? _onInterstitialClosed;
    private Action? _onVideoEarned;
    private Action<bool>? _onVideoClosed;
    private float _videoLength, _videoElapsed;
    private bool _videoEarned;
    private int _shownSecond = -1;
    private string[] _countdownTexts = [];
    private bool _holding, _audioWasPaused;
    private float _heldTimeScale;

    /// <summary>Text shown once the whole video was watched.</summary>
    public const string EarnedText = "Reward earned! You can close the video.";

    /// <summary>True while an interstitial or a rewarded video covers the screen.</summary>
    public bool IsShowingFullScreen => _interstitial.ActiveSelf || _video.ActiveSelf;

    /// <summary>True while the interstitial is on screen.</summary>
    public bool IsShowingInterstitial => _interstitial.ActiveSelf;

    /// <summary>True while a rewarded video is on screen.</summary>
    public bool IsShowingVideo => _video.ActiveSelf;

    /// <summary>The interstitial's close button.</summary>
    public Button InterstitialCloseButton => _interstitialClose;

    /// <summary>The rewarded video's close button.</summary>
    public Button VideoCloseButton => _videoClose;

    /// <summary>The countdown text of the video on screen.</summary>
    public string CountdownText => _countdown.Text;

    /// <summary>True when the banner of the slot is on screen.</summary>
    public bool IsBannerVisible(AdSlot slot) => Banner(slot).ActiveSelf;

    /// <summary>The banner on screen (at most one shows at a time), or null: a game keeps its own markers off it.</summary>
    public Widget? ShownBanner =>
        _networkBanner.ActiveSelf ? _networkBanner.GetComponent<Widget>() : _mediationBanner.ActiveSelf ? _mediationBanner.GetComponent<Widget>() : null;

    internal static AdOverlay Create(AdSimulator simulator)
    {
        var root = new SceneObject("Ad Overlay");
        root.DontDestroyOnLoad();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var rootImage = root.AddComponent<Image>();
        rootImage.Anchor = Anchor.Stretch;
        rootImage.Color = Rgba.Clear;
        rootImage.RaycastTarget = false;
        var overlay = root.AddComponent<AdOverlay>();
        overlay._simulator = simulator;
        overlay.Build(root);
        return overlay;
    }

    /// <summary>A provider shows its banner with an advertiser (the overlay decides whether it is drawn).</summary>
    internal void ShowBanner(AdSlot slot, AdCreative ad)
    {
        if (slot == AdSlot.NetworkBanner)
        {
            _networkAd = ad;
            _networkBannerExists = true;
        }
        else _mediationAd = ad;
        UpdateBanners();
    }

    /// <summary>A provider hides its banner; it keeps its ad (a hidden network banner still exists).</summary>
    internal void HideBanner(AdSlot slot)
    {
        if (slot == AdSlot.NetworkBanner) _networkAd = null;
        else _mediationAd = null;
        UpdateBanners();
    }

    /// <summary>A provider's banner is gone for good.</summary>
    internal void RemoveBanner(AdSlot slot)
    {
        if (slot == AdSlot.NetworkBanner) _networkBannerExists = false;
        HideBanner(slot);
    }

    /// <summary>
    /// Draws at most one banner, in the bottom strip: the ad network's when it has one; the mediation provider's
    /// only while no network banner exists (shown or hidden); none while a screen holds the strip.
    /// </summary>
    internal void UpdateBanners()
    {
        var held = _simulator.BannersHeld;
        var network = held ? null : _networkAd;
        var mediation = held || _networkBannerExists ? null : _mediationAd;
        Dress(_networkBanner, _networkBannerText, network);
        Dress(_mediationBanner, _mediationBannerText, mediation);
    }

    private static void Dress(SceneObject strip, Label text, AdCreative? ad)
    {
        if (ad != null)
        {
            text.Text = "Ad · " + ad.Advertiser + " — " + ad.Copy;
            strip.GetComponent<Image>()!.Color = ad.Color.Shade(0.55f);
        }
        strip.SetActive(ad != null);
    }

    /// <summary>Covers the screen with an interstitial; false when another full-screen ad is showing.</summary>
    internal bool ShowInterstitial(AdCreative ad, Action onClosed)
    {
        if (IsShowingFullScreen) return false;
        _interstitialTitle.Text = ad.Advertiser;
        _interstitialCopy.Text = ad.Copy;
        _interstitialPicture.Picture = ad.Picture;
        _interstitialPicture.Color = Rgba.White;
        _onInterstitialClosed = onClosed;
        _interstitial.SetActive(true);
        HoldGame();
        return true;
    }

    /// <summary>Plays a rewarded video; false when another full-screen ad is showing.</summary>
    internal bool ShowVideo(AdCreative ad, float seconds, Action onEarned, Action<bool> onClosed)
    {
        if (IsShowingFullScreen) return false;
        _videoLength = Math.Max(0f, seconds);
        _videoElapsed = 0;
        _videoEarned = false;
        _onVideoEarned = onEarned;
        _onVideoClosed = onClosed;
        var whole = (int)MathF.Ceiling(_videoLength);
        _countdownTexts = new string[whole + 1];
        for (var i = 0; i <= whole; i++) _countdownTexts[i] = "Reward in " + i + " s";
        _shownSecond = -1;
        _videoTitle.Text = ad.Advertiser + " — " + ad.Copy;
        _videoPicture.Picture = ad.Picture;
        _videoProgress.FillAmount = 0;
        _video.SetActive(true);
        HoldGame();
        ShowCountdown();
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        _simulator.Tick(Engine.Time.RealTimeSinceStartup);
        if (!_video.ActiveSelf || _videoEarned) return;
        // Real time: a paused game (time scale 0) still plays its ads.
        _videoElapsed += Engine.Time.UnscaledDeltaTime;
        _videoProgress.FillAmount = _videoLength <= 0 ? 1f : Math.Min(1f, _videoElapsed / _videoLength);
        if (_videoElapsed + 1e-4f >= _videoLength)
        {
            _videoEarned = true;
            _countdown.Text = EarnedText;
            _onVideoEarned?.Invoke();
            return;
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var left = (int)MathF.Ceiling(_videoLength - _videoElapsed - 1e-4f);
        left = Math.Clamp(left, 0, _countdownTexts.Length - 1);
        if (left == _shownSecond) return;
        _shownSecond = left;
        _countdown.Text = _countdownTexts[left];
    }

    private void CloseInterstitial()
    {
        if (!_interstitial.ActiveSelf) return;
        _interstitial.SetActive(false);
        ReleaseGame();
        var closed = _onInterstitialClosed;
        _onInterstitialClosed = null;
        closed?.Invoke();
    }

    private void CloseVideo()
    {
        if (!_video.ActiveSelf) return;
        _video.SetActive(false);
        ReleaseGame();
        var closed = _onVideoClosed;
        _onVideoClosed = null;
        _onVideoEarned = null;
        closed?.Invoke(_videoEarned);
    }

    private void HoldGame()
    {
        if (_holding) return;
        _holding = true;
        _heldTimeScale = Engine.Time.TimeScale;
        _audioWasPaused = Engine.Audio.Paused;
        Engine.Time.TimeScale = 0;
        Engine.Audio.Paused = true;
        Engine.Input.Actions.Suspended = true;
        Engine.Ui.ToastsHeld = true;
    }

    private void ReleaseGame()
    {
        if (!_holding) return;
        _holding = false;
        // Only undo what the ad did: a change made meanwhile (a reward that paused the game) stays.
        if (Engine.Time.TimeScale == 0) Engine.Time.TimeScale = _heldTimeScale;
        if (!_audioWasPaused) Engine.Audio.Paused = false;
        Engine.Input.Actions.Suspended = false;
        Engine.Ui.ToastsHeld = false;
    }

    private SceneObject Banner(AdSlot slot) => slot == AdSlot.NetworkBanner ? _networkBanner : _mediationBanner;

    private void Build(SceneObject root)
    {
        (_networkBanner, _networkBannerText) = MakeBanner(root, "Ad Banner", NetworkBannerSize);
        (_mediationBanner, _mediationBannerText) = MakeBanner(root, "Mediation Banner", MediationBannerSize);

        _interstitial = Widget<Image>(root, "Ad Interstitial", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Rgba(12, 12, 20, 235)).Object;
        var card = Widget<Image>(_interstitial, "Ad Card", Anchor.Center, Vector2.Zero, new Vector2(760, 520), new Rgba(250, 250, 252));
        card.Roundness = 0.08f;
        _interstitialPicture = Widget<Image>(card.Object, "Ad Picture", Anchor.Top, new Vector2(0, 40), new Vector2(260, 260), Rgba.White);
        _interstitialPicture.PreserveAspect = true;
        _interstitialTitle = Text(card.Object, "Ad Title", 40, new Rgba(34, 36, 48), new Vector2(0, 320), true);
        _interstitialCopy = Text(card.Object, "Ad Copy", 26, new Rgba(70, 74, 90), new Vector2(0, 380), false);
        var tag = Text(card.Object, "Ad Tag", 18, new Rgba(150, 156, 170), new Vector2(0, 470), false);
        tag.Text = "Advertisement";
        _interstitialClose = CloseButton(_interstitial, "Ad Close", CloseInterstitial);
        _interstitial.SetActive(false);

        _video = Widget<Image>(root, "Ad Video", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Rgba(8, 8, 12)).Object;
        _videoPicture = Widget<Image>(_video, "Video Picture", Anchor.Center, new Vector2(0, -40), new Vector2(360, 360), Rgba.White);
        _videoPicture.PreserveAspect = true;
        _videoTitle = Text(_video, "Video Title", 30, new Rgba(255, 248, 232), new Vector2(0, 560), false);
        var bar = Widget<Image>(_video, "Video Bar", Anchor.Bottom, new Vector2(0, -60), new Vector2(900, 14), new Rgba(60, 60, 72));
        bar.Roundness = 1f;
        _videoProgress = Widget<Image>(bar.Object, "Video Progress", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Rgba(255, 196, 60));
        _videoProgress.Roundness = 1f;
        _countdown = Text(_video, "Video Countdown", 30, new Rgba(255, 196, 60), new Vector2(0, 24), true);
        _countdown.Anchor = Anchor.TopLeft;
        _countdown.Position = new Vector2(24, 24);
        _countdown.Size = new Vector2(560, 48);
        _countdown.Align = TextAlign.Left;
        _videoClose = CloseButton(_video, "Ad Close Video", CloseVideo);
        _video.SetActive(false);
    }

    private static (SceneObject, Label) MakeBanner(SceneObject root, string name, Vector2 size)
    {
        var strip = Widget<Image>(root, name, Anchor.Bottom, Vector2.Zero, size, new Rgba(40, 40, 56));
        var label = Text(strip.Object, name + " Text", 20, new Rgba(255, 248, 232), Vector2.Zero, false);
        label.Anchor = Anchor.Stretch;
        label.Position = new Vector2(12, 4);
        strip.Object.SetActive(false);
        return (strip.Object, label);
    }

    private static Button CloseButton(SceneObject parent, string name, Action close)
    {
        var b = Widget<Button>(parent, name, Anchor.TopRight, new Vector2(-20, 20), new Vector2(120, 56), new Rgba(226, 78, 86));
        b.Text = "Close";
        b.Click.Add(close);
        return b;
    }

    private static T Widget<T>(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size, Rgba color)
        where T : Image, new()
    {
        return parent.Add<T>(name, w =>
        {
            w.Place(anchor, position, size);
            w.Color = color;
        });
    }

    private static Label Text(SceneObject parent, string name, float fontSize, Rgba color, Vector2 position, bool bold)
    {
        return parent.Add<Label>(name, l =>
        {
            l.Place(Anchor.Top, position, new Vector2(720, fontSize * 2.2f));
            l.FontSize = fontSize;
            l.Color = color;
            l.Bold = bold;
        });
    }
}
