using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The player's answer to the privacy question. No ad is asked for until it is answered in this run (or was
/// accepted before), and analytics are written only while the policy is accepted; the game plays either way.
/// </summary>
public static class PrivacyConsent
{
    private static bool _answered;

    static PrivacyConsent() => StaticReset.Register(() => _answered = false);

    /// <summary>True once the player accepted the policy (remembered across launches).</summary>
    public static bool Accepted => Engine.Services.Prefs.GetInt(PlayerPrefsHandler.PrivacyPolicyKey) != 0;

    /// <summary>True once ads may be requested: the policy was accepted, or the question answered in this run.</summary>
    public static bool Decided => _answered || Accepted;

    /// <summary>Records the answer: an acceptance is remembered; a refusal lasts for this run only.</summary>
    public static void Answer(bool accept)
    {
        if (accept) Engine.Services.Prefs.SetInt(PlayerPrefsHandler.PrivacyPolicyKey, 1);
        _answered = true;
        ApplyToAnalytics();
    }

    /// <summary>Lets analytics write exactly while the policy is accepted.</summary>
    public static void ApplyToAnalytics() => Engine.Services.Analytics.Enabled = Accepted;
}
