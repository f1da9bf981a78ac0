using System.Numerics;
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The fight club's fighters: Mia in her gi (her worn looks on top) and her rivals, each with her own gi, belt,
/// hair and name. The last rival, the club champion, is met only in survival mode, after the other four.
/// </summary>
public static class KarateFighters
{
    private static readonly Rgba Barefoot = new(236, 188, 150);

    /// <summary>A rival: her look, her belt colour and the line under her portrait.</summary>
    public sealed record Rival(CharacterLook Look, Rgba Belt, string Title);

    /// <summary>Mia in a white gi with her yellow belt.</summary>
    public static readonly CharacterLook Mia = CharacterLibrary.Mia with
    {
        Name = "Mia Karate", Top = new(246, 246, 242), Bottom = new(240, 240, 236), LongSleeves = true, Shoes = Barefoot,
    };

    /// <summary>Mia's belt.</summary>
    public static readonly Rgba MiaBelt = new(250, 200, 40);

    /// <summary>The rivals in survival order; rounds mode draws from all but the last.</summary>
    public static readonly Rival[] Rivals =
    [
        new(new CharacterLook
        {
            Name = "Hana", Body = BodyType.Female, Height = 1.58f, Build = 0.94f, HeadSize = 1.12f, Skin = new(246, 208, 178),
            Hair = HairStyle.Bob, HairColor = new(30, 24, 28), EyeColor = new(50, 35, 30),
            Top = new(120, 180, 236), Bottom = new(120, 180, 236), Shoes = new(246, 208, 178), LongSleeves = true,
        }, new(240, 130, 40), "Orange belt · Chess club"),
        new(new CharacterLook
        {
            Name = "Brooke", Body = BodyType.Female, Height = 1.66f, Build = 1f, HeadSize = 1.1f, Skin = new(236, 188, 150),
            Hair = HairStyle.Pigtails, HairColor = new(230, 190, 100), EyeColor = new(60, 110, 170),
            Top = new(236, 120, 150), Bottom = new(236, 120, 150), Shoes = new(236, 188, 150), LongSleeves = true,
        }, new(60, 160, 80), "Green belt · Cheer squad"),
        new(new CharacterLook
        {
            Name = "Tasha", Body = BodyType.Female, Height = 1.7f, Build = 1.04f, HeadSize = 1.08f, Skin = new(105, 68, 48),
            Hair = HairStyle.Bun, HairColor = new(20, 16, 16), EyeColor = new(40, 28, 20),
            Top = new(250, 250, 246), Bottom = new(250, 250, 246), Shoes = new(105, 68, 48), LongSleeves = true,
        }, new(60, 100, 200), "Blue belt · Track team"),
        new(new CharacterLook
        {
            Name = "Rosa", Body = BodyType.Female, Height = 1.62f, Build = 0.98f, HeadSize = 1.1f, Skin = new(208, 150, 108),
            Hair = HairStyle.Ponytail, HairColor = new(90, 40, 30), EyeColor = new(70, 50, 30),
            Top = new(230, 70, 70), Bottom = new(230, 70, 70), Shoes = new(208, 150, 108), LongSleeves = true,
        }, new(130, 80, 50), "Brown belt · Drama club"),
        new(new CharacterLook
        {
            Name = "Vera", Body = BodyType.Female, Height = 1.74f, Build = 1.06f, HeadSize = 1.06f, Skin = new(150, 100, 70),
            Hair = HairStyle.Long, HairColor = new(200, 200, 210), EyeColor = new(90, 60, 130),
            Top = new(40, 40, 48), Bottom = new(40, 40, 48), Shoes = new(150, 100, 70), LongSleeves = true,
        }, new(20, 20, 20), "Black belt · Club champion"),
    ];

    /// <summary>Builds a fighter model under her group, facing +Z: rig, belt, fight controller, look-at, masking and events.</summary>
    public static KarateKidEventCaller Build(SceneObject group, CharacterLook look, Rgba belt, bool isPlayer, FightAudio audio)
    {
        var root = CharacterFactory.Build(group, look);
        var rig = root.GetComponent<CharacterRig>()!;
        rig.Animator.Controller = FightAnimations.CreateController();
        var hips = rig.Bone(HumanBone.Hips).Object;
        var u = look.Height / 1.7f;
        var w = look.Build * u;
        CharacterPieces.Piece(hips, "Belt", Primitive.Cylinder, new Vector3(0, 0.06f * u, 0), new Vector3(0.33f * w, 0.05f * u, 0.22f * w), belt);
        CharacterPieces.Piece(hips, "Belt Knot", Primitive.Cube, new Vector3(0.04f * w, 0.02f * u, 0.11f * w),
            new Vector3(0.05f * w, 0.16f * u, 0.02f), belt, MathUtil.FromEuler(0, 0, 12));
        if (isPlayer) LooksRigging.Dress(root, isPlayer: true);

        var ik = root.AddComponent<IKAnimation>();
        ik.animator = rig.Animator;
        ik.lookAtWeight = 1f;
        root.AddComponent<AnimatorMasking>().characterAnimator = rig.Animator;
        var source = root.AddComponent<AudioSource>();
        var events = root.AddComponent<KarateKidEventCaller>();
        events.characterAnimator = rig.Animator;
        events._audioSource = source;
        events.groundHitSound = audio.GroundHit;
        events.girlHitSound = audio.GirlHit;
        events.fallenParticles = Dust(root);
        return events;
    }

    // A ring of dust puffs where she lands on her back, behind her feet.
    private static SceneObject Dust(SceneObject root)
    {
        var dust = new SceneObject("Fallen Dust", root, new Vector3(0, 0.05f, -0.9f));
        dust.AddComponent<DustPuff>();
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9;
            var r = 0.45f + 0.15f * (i % 3);
            CharacterPieces.Piece(dust, "Puff", Primitive.Sphere, new Vector3(MathF.Cos(a) * r, 0.08f + 0.04f * (i % 2), MathF.Sin(a) * r * 1.4f),
                new Vector3(0.26f + 0.06f * (i % 3)), new Rgba(226, 214, 190, 200));
        }
        dust.SetActive(false);
        return dust;
    }
}
