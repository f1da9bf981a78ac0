using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>The end of the interview: Mr Rossi and Mia shake hands by the counter, and Mia can hardly believe it.</summary>
public static class HandshakeScene
{
    /// <summary>Name of the point the two right hands hold on to.</summary>
    public const string GripName = "Handshake Grip";

    /// <summary>Seconds from the start of the handshake to its end.</summary>
    public const float Length = 5.5f;

    /// <summary>
    /// Builds the Custom cut-scene under the level root (inactive until the script plays it). The level's own
    /// Mr Rossi steps out while his cut-scene double shakes hands, and is back by the counter when it ends.
    /// </summary>
    public static CutSceneManager Build(SceneObject levelRoot, CafeSet.Marks cafe, SceneObject levelRossi)
    {
        var cut = StoryKit.CutScene(levelRoot, "Handshake Cut-Scene", CutSceneType.Custom);
        var root = cut.Object;
        var spot = cafe.HandshakeSpot;
        var mia = CharacterFactory.Build(root, CharacterLibrary.Mia, spot + new Vector3(-0.42f, 0, 0), 90);
        var rossi = CharacterFactory.Build(root, CharacterLibrary.CafeManager, spot + new Vector3(0.42f, 0, 0), -90);
        var miaMoves = mia.GetComponent<Animator>();
        var rossiMoves = rossi.GetComponent<Animator>();
        var caption = SetPieces.Sign(root, "Caption", "Welcome to the team, Mia!", spot + new Vector3(0, 2.05f, 0), 0.11f,
            UiKit.Gold, billboard: true);
        caption.Object.SetActive(false);

        CutSceneCamera.Create(root, "Handshake Camera",
            new CameraShot(2.6f, spot + new Vector3(0, 1.1f, 0), spot + new Vector3(0, 1.15f, 0),
                spot + new Vector3(-0.6f, 1.5f, -3.2f), spot + new Vector3(-0.2f, 1.4f, -2.2f)),
            // Far enough back that the caption over their heads reads whole below the task line.
            new CameraShot(2.9f, spot + new Vector3(-0.4f, 1.4f, 0), spot + new Vector3(-0.25f, 1.5f, 0),
                spot + new Vector3(2.0f, 1.65f, -2.1f), spot + new Vector3(1.75f, 1.6f, -1.85f)));

        // Right hand in right hand between them, pumped three times; then Mia lets go and cheers.
        var height = (CharacterLibrary.Mia.Height + CharacterLibrary.CafeManager.Height) / 2;
        var grip = new SceneObject(GripName, root, spot + new Vector3(0, height * 0.6f, 0));
        var pump = grip.AddComponent<Pump>();
        pump.Enabled = false;
        var miaHand = new SceneObject("Mia's Hand", grip, new Vector3(-0.03f, 0, 0));
        miaHand.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 90);
        var rossiHand = new SceneObject("Mr Rossi's Hand", grip, new Vector3(0.03f, 0, 0));
        rossiHand.Transform.LocalRotation = MathUtil.FromEuler(0, -90, -90);
        var miaReach = Shaker(mia, miaHand.Transform, rossi);
        var rossiReach = Shaker(rossi, rossiHand.Transform, mia);

        var cheer = Step(root, "Cheer", () =>
        {
            miaReach.AnimateViaIK(false);
            rossiReach.AnimateViaIK(false);
            miaMoves?.Play("Happy");
            rossiMoves?.SetBool("Talk", true);
            caption.Object.SetActive(true);
        });
        cut.cutSceneStartWaitTime = Length;
        cut.OnCutSceneStart.Add(() =>
        {
            levelRossi.SetActive(false);
            pump.Enabled = true;
            Run(cheer, 2.6f);
        });
        cut.OnEnds.Add(() => levelRossi.SetActive(true));
        return cut;
    }

    // A right arm held out to a hand target at full weight from the start, eyes on the other one.
    private static IKAnimation Shaker(SceneObject figure, Transform hand, SceneObject other)
    {
        var reach = figure.AddComponent<IKAnimation>();
        reach.SetRightHandObject(hand);
        reach.SetLookAtObject(other.GetComponent<Animator>()?.GetBoneTransform(HumanBone.Head) ?? other.Transform);
        reach.ikActive = true;
        reach.rightHandWeight = 1f;
        reach.rightElbowWeight = 1f;
        reach.lookAtWeight = 0.6f;
        return reach;
    }
}
