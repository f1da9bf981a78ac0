using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Builds a computer-controlled water-gun shooter: a character from <see cref="CharacterFactory"/> with a
/// navigation agent, a gun gripped in both hands, a <see cref="ShooterAI"/> that waits for its round,
/// and a name tag over the head that shouts a line when it sprays or is sprayed.
/// </summary>
public static class ShooterFactory
{
    /// <summary>Builds a shooter standing at a point, facing a yaw; it searches no layers until its round starts.</summary>
    public static ShooterAI Build(SceneObject parent, CharacterLook look, Vector3 at, float yaw, string attackLine, string hitLine)
    {
        var root = CharacterFactory.Build(parent, look, at, yaw);
        var rig = root.GetComponent<CharacterRig>()!;
        var agent = root.AddComponent<NavigationAgent>();
        agent.Speed = 2.9f;
        agent.StoppingDistance = 0.5f;
        agent.Radius = 0.3f;

        var ai = root.AddComponent<ShooterAI>();
        ai.gun = WaterGun.Arm(root, rig, ai._IKPoints, grip: true, out var spray);
        ai.gun.SetActive(true);
        ai.gunParticles = spray;
        ai._IkHandles = WaterGun.Poses();
        ai._layers = 0;
        ai.agent = agent;
        ai.animator = rig.Animator;
        ai.distanceForStartShooting = 4f;
        ai.distanceForStopShoot = 5.5f;
        ai.ShootingIdleState();

        var target = root.GetComponent<SprayTarget>()!;
        target.Sprayed = ai.Flinch;

        var tag = new SceneObject("Name Tag", root, new Vector3(0, look.Height + 0.35f, 0));
        var text = tag.AddComponent<WorldText>();
        text.Height = 0.22f;
        text.Color = new Rgba(255, 248, 232);
        text.Billboard = true;
        text.Backing = Sets.SetPieces.PlateFor(text.Color);
        var shouts = root.AddComponent<ShooterShouts>();
        shouts.shooter = ai;
        shouts.tag = text;
        shouts.nameLine = look.Name;
        shouts.attackLine = attackLine;
        shouts.hitLine = hitLine;
        text.Text = look.Name;
        return ai;
    }
}
