/*
 * Checks timed and flag-driven steps that run an event and then switch themselves off, along with
 * two components that react to an object being switched on or off. Step builds a step that writes
 * its name to a shared log, so the log shows what fired and in which order. Time passes only when
 * a test steps the host, at 0.02 seconds a step, so the waits are exact sums and not real delays.
 */
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class ActionChainTests
{
    private static GenericActions Step(string name, List<string> log)
    {
        var o = new SceneObject(name);
        var step = o.AddComponent<GenericActions>();
        step.CustomEvent.Add(() => log.Add(name));
        return step;
    }

    [Fact]
    public void A_step_deactivated_during_its_wait_never_fires()
    {
        using var host = new GameHost(0.02f);
        var log = new List<string>();
        var step = Step("Wash", log);
        host.Step();
        step.LaunchEvent(1f);
        host.StepSeconds(0.5f);
        // Switching off halfway through the one-second wait cancels it. The 2 seconds after
        // switching on again would be enough for a resumed or restarted wait to fire.
        step.Object.SetActive(false);
        host.StepSeconds(0.2f);
        step.Object.SetActive(true);
        host.StepSeconds(2f);
        Assert.Empty(log);
    }

    [Fact]
    public void A_step_launched_twice_fires_once_and_switches_itself_off()
    {
        using var host = new GameHost(0.02f);
        var log = new List<string>();
        var step = Step("Bus", log);
        host.Step();
        step.LaunchEvent(1f);
        host.StepSeconds(0.2f);
        // The second launch replaces the first: it is due at 0.2 + 0.5 = 0.7 seconds, so the log
        // is empty at 0.6 and filled at 0.8. The last 2 seconds pass the first launch's 1.0 mark,
        // where nothing more may fire.
        step.LaunchEvent(0.5f);
        host.StepSeconds(0.4f);
        Assert.Empty(log);
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "Bus" }, log);
        Assert.False(step.Object.ActiveSelf);
        host.StepSeconds(2f);
        Assert.Single(log);
    }

    [Fact]
    public void A_flag_step_waits_as_long_as_the_flag_stays_down_and_chains_go_on_from_it()
    {
        using var host = new GameHost(0.02f);
        var log = new List<string>();
        var first = Step("Door", log);
        var second = Step("Hall", log);
        second.Object.SetActive(false);
        // The next step starts out inactive, so the first one's event has to switch it on before
        // launching it.
        first.CustomEvent.Add(() =>
        {
            second.Object.SetActive(true);
            second.LaunchEvent(0.5f);
        });
        host.Step();
        first.LaunchFlagEvent();
        host.StepSeconds(5f);
        Assert.Empty(log);
        first.flag = true;
        host.Step();
        Assert.Equal(new[] { "Door" }, log);
        // The half-second wait plus one extra 0.02 step, so the check does not fall right on the
        // boundary.
        host.StepSeconds(0.52f);
        Assert.Equal(new[] { "Door", "Hall" }, log);
        Assert.False(first.Object.ActiveSelf);
        Assert.False(second.Object.ActiveSelf);
    }

    [Fact]
    public void DelayStart_shows_its_trigger_after_the_delay_and_drops_it_when_switched_off_sooner()
    {
        using var host = new GameHost(0.02f);
        var trigger = new SceneObject("Trigger");
        trigger.SetActive(false);
        var holder = new SceneObject("Step");
        // Switched off before the component is added, so the delay starts only at the activation
        // below.
        holder.SetActive(false);
        holder.AddComponent<DelayStart>()._trigger = trigger;
        host.Step();
        holder.SetActive(true);
        host.StepSeconds(0.6f);
        Assert.False(trigger.ActiveSelf);
        // Still hidden at 0.6 seconds and shown by 0.72, so the delay must end between the two.
        host.StepSeconds(0.12f);
        Assert.True(trigger.ActiveSelf);
        holder.SetActive(false);
        Assert.False(trigger.ActiveSelf);
        holder.SetActive(true);
        // Switching off after 0.3 seconds drops the pending trigger, so it stays hidden through
        // the following second.
        host.StepSeconds(0.3f);
        holder.SetActive(false);
        host.StepSeconds(1f);
        Assert.False(trigger.ActiveSelf);
    }

    [Fact]
    public void Activation_triggers_run_their_calls_on_every_switch()
    {
        using var host = new GameHost(0.02f);
        var log = new List<string>();
        var o = new SceneObject("Zone");
        o.SetActive(false);
        var t = o.AddComponent<ActivationEventTrigger>();
        t.onActivatedEvent.Add(() => log.Add("on"));
        t.onDeactivatedEvent.Add(() => log.Add("off"));
        // No host step runs between the switches, so the calls have to happen inside SetActive.
        // The earlier switch-off came before the component existed and is not logged.
        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new[] { "on", "off", "on" }, log);
    }
}
