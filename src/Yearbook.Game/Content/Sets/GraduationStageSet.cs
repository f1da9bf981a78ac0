using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The gym dressed for graduation: a stage at the north end with steps, a podium and a table of diplomas, a banner
/// over it, flowers, and rows of chairs on the court for the families.
/// </summary>
public static class GraduationStageSet
{
    /// <summary>Where the ceremony happens.</summary>
    public sealed record Marks(GymSet.Marks Gym, Vector3 StepsFoot, Vector3 GraduateSpot, Vector3 PrincipalSpot, Vector3 DiplomaSpot,
        Vector3[] Seats);

    /// <summary>Height of the stage floor.</summary>
    public const float StageHeight = 0.6f;

    private const float StageFront = 8.5f;
    private const float StageBack = 13.5f;
    private static readonly Rgba Curtain = new(120, 30, 50);
    private static readonly Rgba StageWood = new(150, 100, 60);

    /// <summary>Builds the gym and the ceremony under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var gym = GymSet.Build(parent);
        // The hoop at the stage end is wheeled away for the ceremony: it stood on the stage, between the hall and the banner.
        parent.FindDeep("North Hoop")?.SetActive(false);
        var stage = new SceneObject("Graduation Stage", parent);
        var depth = StageBack - StageFront;
        Box(stage, "Stage", new Vector3(0, 0, (StageFront + StageBack) / 2), new Vector3(10, StageHeight, depth), StageWood, solid: true);
        Box(stage, "Stage Skirt", new Vector3(0, 0, StageFront - 0.02f), new Vector3(10, StageHeight, 0.04f), Curtain);
        // Four low steps up the front, in the middle, each an easy stride.
        for (var i = 0; i < 4; i++)
            Box(stage, "Step", new Vector3(0, 0, StageFront - 0.15f - (3 - i) * 0.3f), new Vector3(2.2f, (i + 1) * 0.15f, 0.3f),
                StageWood, solid: true);
        Box(stage, "Curtain", new Vector3(0, 0, StageBack + 0.2f), new Vector3(11, 6f, 0.1f), Curtain);
        Box(stage, "Banner", new Vector3(0, 4.2f, StageBack + 0.12f), new Vector3(8, 0.9f, 0.06f), Palette.SchoolYellow);
        Sign(stage, "Banner Text", "CONGRATULATIONS, CLASS OF 2027!", new Vector3(0, 4.62f, StageBack + 0.06f), 0.42f, new Rgba(30, 40, 110));
        var podium = new Vector3(1.8f, StageHeight, 11f);
        Box(stage, "Podium", podium + new Vector3(0, 0, 0.45f), new Vector3(0.8f, 1.15f, 0.5f), Palette.WoodDark, solid: true);
        Box(stage, "Podium Crest", podium + new Vector3(0, 0.65f, 0.19f), new Vector3(0.4f, 0.3f, 0.02f), Palette.SchoolYellow);
        Box(stage, "Microphone", podium + new Vector3(0, 1.15f, 0.35f), new Vector3(0.03f, 0.3f, 0.03f), Palette.Metal);
        Box(stage, "Diploma Table", new Vector3(-2.2f, StageHeight, 11.2f), new Vector3(1.6f, 0.75f, 0.6f), Palette.Porcelain, solid: true);
        for (var i = 0; i < 6; i++)
            Cylinder(stage, "Rolled Diploma", new Vector3(-2.8f + i * 0.24f, StageHeight + 0.75f, 11.2f), 0.07f, 0.05f, Palette.Porcelain);
        for (var side = -1; side <= 1; side += 2)
        {
            Cylinder(stage, "Flower Pot", new Vector3(side * 4.3f, StageHeight, 9f), 0.5f, 0.5f, Palette.WoodDark);
            Sphere(stage, "Flowers", new Vector3(side * 4.3f, StageHeight + 0.75f, 9f), 0.7f, Palette.FabricPink);
        }
        // Chairs for the families, in rows facing the stage, an aisle down the middle.
        var seats = new List<Vector3>();
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 8; col++)
            {
                var x = (col < 4 ? -1 : 1) * (1.4f + (col % 4) * 0.9f);
                var at = new Vector3(x, 0, -2f + row * 1.5f);
                Box(stage, "Chair Seat", at, new Vector3(0.5f, 0.45f, 0.5f), new Rgba(60, 60, 70), solid: true);
                Box(stage, "Chair Back", at + new Vector3(0, 0.45f, -0.23f), new Vector3(0.5f, 0.45f, 0.05f), new Rgba(60, 60, 70));
                seats.Add(at);
            }
        // The handing-over happens beside the podium: the principal on its left, the graduate facing her.
        return new Marks(gym, new Vector3(0, 0, StageFront - 1.8f), podium + new Vector3(-1.75f, 0, -0.2f),
            podium + new Vector3(-0.85f, 0, -0.2f), podium + new Vector3(-1.3f, 1.05f, -0.2f), seats.ToArray());
    }
}
