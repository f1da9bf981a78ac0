using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The animation controller of every character. Base layer: locomotion by "Speed" (metres per second) or by
/// the "Run" bool, "Jump", "Fall", "PickUp", "Sit" and "StandUp" triggers, and states that scripts play by name
/// ("Happy", "Reach", "Wave", "Talk", "ShootIdle", "ShootAiming"); the "EndAction" bool ends a reach or talk. Upper-body layer: a wave ("Wave" trigger)
/// and talking gestures ("Talk" bool) over whatever the legs do.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>Speed above which the character walks.</summary>
    public const float WalkSpeed = 0.1f;

    /// <summary>Speed above which the character runs.</summary>
    public const float RunSpeed = 2.5f;

    /// <summary>Builds a controller (one per character, so scenes can attach behaviours to its states).</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Humanoid");
        c.AddParameter("Speed", AnimatorParameterType.Float);
        c.AddParameter("Idle", AnimatorParameterType.Bool, 1f);
        c.AddParameter("Run", AnimatorParameterType.Bool);
        c.AddParameter("Sit", AnimatorParameterType.Trigger);
        c.AddParameter("StandUp", AnimatorParameterType.Trigger);
        c.AddParameter("Talk", AnimatorParameterType.Bool);
        c.AddParameter("Jump", AnimatorParameterType.Trigger);
        c.AddParameter("Fall", AnimatorParameterType.Trigger);
        c.AddParameter("PickUp", AnimatorParameterType.Trigger);
        c.AddParameter("Wave", AnimatorParameterType.Trigger);
        c.AddParameter("Happy", AnimatorParameterType.Trigger);
        c.AddParameter("EndAction", AnimatorParameterType.Bool);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", CharacterClips.Idle);
        var walk = layer.AddState("Walk", CharacterClips.Walk);
        var run = layer.AddState("Run", CharacterClips.Run);
        var jump = layer.AddState("Jump", CharacterClips.Jump);
        var happy = layer.AddState("Happy", CharacterClips.Happy);
        var sit = layer.AddState("Sit", CharacterClips.Sit);
        var pickUp = layer.AddState("PickUp", CharacterClips.PickUp);
        var fall = layer.AddState("Fall", CharacterClips.Fall);
        var reach = layer.AddState("Reach", CharacterClips.Reach);
        layer.AddState("Wave", CharacterClips.Wave);
        var talking = layer.AddState("Talk", CharacterClips.Talk);
        layer.AddState("ShootIdle", CharacterClips.ShootIdle);
        layer.AddState("ShootAiming", CharacterClips.ShootAiming);

        // "Run" (set by followers) wins over speed; walking and idling wait until it is cleared.
        idle.AddTransition(run, 0.2f).When("Run", AnimatorConditionMode.If);
        idle.AddTransition(run, 0.2f).When("Speed", AnimatorConditionMode.Greater, RunSpeed);
        idle.AddTransition(walk, 0.2f).When("Speed", AnimatorConditionMode.Greater, WalkSpeed);
        walk.AddTransition(run, 0.25f).When("Run", AnimatorConditionMode.If);
        walk.AddTransition(run, 0.25f).When("Speed", AnimatorConditionMode.Greater, RunSpeed);
        walk.AddTransition(idle, 0.25f).When("Speed", AnimatorConditionMode.Less, WalkSpeed);
        run.AddTransition(idle, 0.25f).When("Run", AnimatorConditionMode.IfNot).When("Speed", AnimatorConditionMode.Less, WalkSpeed);
        run.AddTransition(walk, 0.25f).When("Run", AnimatorConditionMode.IfNot).When("Speed", AnimatorConditionMode.Less, RunSpeed);

        layer.AddAnyStateTransition(jump, 0.1f).When("Jump", AnimatorConditionMode.If);
        jump.AddTransition(idle, 0.15f).AfterExitTime(1f);
        layer.AddAnyStateTransition(fall, 0.1f).When("Fall", AnimatorConditionMode.If);
        layer.AddAnyStateTransition(pickUp, 0.2f).When("PickUp", AnimatorConditionMode.If);
        pickUp.AddTransition(idle, 0.25f).AfterExitTime(1f);
        layer.AddAnyStateTransition(happy, 0.2f).When("Happy", AnimatorConditionMode.If);
        // A cheer lasts while she stands; walking off ends it.
        happy.AddTransition(walk, 0.25f).When("Speed", AnimatorConditionMode.Greater, WalkSpeed);
        // Sitting holds until asked to stand or the character walks off, so Play("Sit") stays seated.
        layer.AddAnyStateTransition(sit, 0.4f).When("Sit", AnimatorConditionMode.If);
        sit.AddTransition(idle, 0.4f).When("StandUp", AnimatorConditionMode.If);
        sit.AddTransition(walk, 0.4f).When("Speed", AnimatorConditionMode.Greater, WalkSpeed);
        // A skipped chat sets "EndAction": a reach or talk it left playing lets go (a later wave or cheer still plays).
        foreach (var gesture in new[] { reach, talking })
            gesture.AddTransition(idle, 0.3f).When("EndAction", AnimatorConditionMode.If);

        var upper = c.AddLayer("UpperBody", 1f, AnimatorController.UpperBodyMask());
        var empty = upper.AddState("Empty", null);
        var wave = upper.AddState("UpperBodyWave", CharacterClips.Wave);
        var talk = upper.AddState("UpperBodyTalk", CharacterClips.Talk);
        empty.AddTransition(wave, 0.25f).When("Wave", AnimatorConditionMode.If);
        wave.AddTransition(empty, 0.3f).AfterExitTime(3f);
        empty.AddTransition(talk, 0.3f).When("Talk", AnimatorConditionMode.If);
        talk.AddTransition(empty, 0.3f).When("Talk", AnimatorConditionMode.IfNot);
        return c;
    }
}
