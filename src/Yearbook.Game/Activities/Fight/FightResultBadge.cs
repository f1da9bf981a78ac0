using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The winner's badge on an end screen's card: her portrait, "WINNER" and her name with the score (in survival,
/// Mia and the rivals she beat). The fighters' corner cards close under the end screens, so the card says it.
/// </summary>
public sealed class FightResultBadge : Component
{
    /// <summary>The badge's portrait.</summary>
    public Image? portrait;
    /// <summary>"WINNER", or "SURVIVAL" in survival.</summary>
    public Label? title;
    /// <summary>"Mia  3 – 0", or "3 rivals beaten" in survival.</summary>
    public Label? line;
    /// <summary>Mia's portrait (the rival's is the one her corner card shows).</summary>
    public Sprite? playerPortrait;

    /// <summary>The player's name on the badge.</summary>
    public const string PlayerShownName = "Mia";

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (KarateManager.Instance is not { } m) return;
        var (picture, head, text) = Result(m);
        if (portrait != null) portrait.Picture = picture;
        if (title != null) title.Text = head;
        if (line != null) line.Text = text;
    }

    private (Sprite? Picture, string Title, string Line) Result(KarateManager m)
    {
        if (m.karateFightMode == KarateFightMode.SurvivalMode)
            return (playerPortrait, "SURVIVAL", m.girl1Wins switch
            {
                0 => "No rivals beaten yet",
                1 => "1 rival beaten",
                var n => n + " rivals beaten",
            });
        if (m.winnerName == KarateManager.PlayerName)
            return (playerPortrait, "WINNER", $"{PlayerShownName}  {m.girl1Wins} – {m.girl2Wins}");
        var rival = m.opponentNameText?.Text is { Length: > 0 } name ? name : "Your rival";
        return (m.opponentImage?.Picture, "WINNER", $"{rival}  {m.girl2Wins} – {m.girl1Wins}");
    }
}
