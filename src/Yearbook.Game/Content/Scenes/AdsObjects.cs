using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// The ad and reward objects of the start-up scene. They survive scene loads, so they exist before the menu
/// asks for its first video and stay for the rest of the run.
/// </summary>
public static class AdsObjects
{
    /// <summary>Adds the rewards hub, the video controller, both ad providers' wrappers and the cross-promotion manager.</summary>
    public static void Build()
    {
        // They outlive their scene, so a second start-up scene must not make a second set.
        if (RewardedAdsController.Instance is { IsDestroyed: false }) return;
        new SceneObject("Data_Korvane").AddComponent<Data_Korvane>();
        new SceneObject("RewardedAdsController").AddComponent<RewardedAdsController>();

        var network = new SceneObject("AdMob_Korvane");
        network.AddComponent<AdsIds_Korvane>();
        network.AddComponent<AdMob_Korvane>();

        // The mediation wrapper is kept too: every later scene asks it for interstitials and videos.
        var mediation = new SceneObject("AdsManager");
        mediation.AddComponent<MediationAdManager>();
        mediation.AddComponent<AdsManager>();
        mediation.AddComponent<MyAppStart>();
        mediation.DontDestroyOnLoad();

        // The promotion download outlives the short start-up scene; the panels of later scenes read it.
        var promotion = new SceneObject("CPManager");
        promotion.AddComponent<CPManager>();
        promotion.AddComponent<CheckInternetPing_Korvane>();
        promotion.DontDestroyOnLoad();
    }
}
