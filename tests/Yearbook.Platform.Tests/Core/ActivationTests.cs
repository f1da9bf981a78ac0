/*
 * Pins down which lifecycle callbacks a component gets, and in what order, when its object is
 * activated, disabled, destroyed or built from a prefab. A logging component writes each callback
 * to one static list under its object's name, and the tests compare that list with an exact
 * sequence. The list outlives a test, so each test clears it just before the part it measures.
 * Callbacks come from two places: some run inside calls such as SetActive and Destroy, the others
 * only when the host steps.
 */
namespace Yearbook.Platform.Tests.Core;

public class ActivationTests
{
    private sealed class Log : Component
    {
        public static readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add(Name + ":create");
        protected internal override void OnActivate() => Calls.Add(Name + ":activate");
        protected internal override void OnDeactivate() => Calls.Add(Name + ":deactivate");
        protected internal override void OnStart() => Calls.Add(Name + ":start");
        protected internal override void OnUpdate() => Calls.Add(Name + ":update");
        protected internal override void OnDestroy() => Calls.Add(Name + ":destroy");
    }

    private sealed class Spawner : Component
    {
        /// <summary>
        /// Limits the spawning to the first update. Without it every later frame would add two more
        /// objects and break the expected list.
        /// </summary>
        public bool Done;
        protected internal override void OnUpdate()
        {
            if (Done) return;
            Done = true;
            new SceneObject("late1").AddComponent<Log>();
            new SceneObject("late2").AddComponent<Log>();
        }
    }

    [Fact]
    public void Parents_come_alive_before_their_children_and_go_after_them()
    {
        using var host = new GameHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        // The parent goes inactive before any component is added, so creation is held back until
        // SetActive(true) and shows up in the measured list.
        parent.SetActive(false);
        parent.AddComponent<Log>();
        child.AddComponent<Log>();
        Log.Calls.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "parent:create", "parent:activate", "child:create", "child:activate" }, Log.Calls);
        Log.Calls.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "child:deactivate", "parent:deactivate" }, Log.Calls);
    }

    [Fact]
    public void A_component_is_created_and_started_once_but_activated_every_time()
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        o.SetActive(false);
        o.AddComponent<Log>();
        Log.Calls.Clear();
        host.StepFrames(2);
        // Even after two frames an inactive object's component has not had its create call.
        Assert.Empty(Log.Calls);
        for (var i = 0; i < 2; i++)
        {
            o.SetActive(true);
            host.Step();
            o.SetActive(false);
            host.Step();
        }
        // The first round gives create, activate, start, update and deactivate. The second repeats
        // only activate, update and deactivate, as create and start are spent.
        Assert.Equal(new[] { "o:create", "o:activate", "o:start", "o:update", "o:deactivate", "o:activate", "o:update", "o:deactivate" }, Log.Calls);
    }

    [Fact]
    public void Objects_made_during_a_frame_join_the_next_one_and_all_start_before_any_updates()
    {
        using var host = new GameHost();
        new SceneObject("spawner").AddComponent<Spawner>();
        // This frame runs the spawner's update, which makes both late objects. Their create and
        // activate calls fall in it too and are cleared below, leaving start and update for the
        // next frame.
        host.Step();
        Log.Calls.Clear();
        host.Step();
        Assert.Equal(new[] { "late1:start", "late2:start", "late1:update", "late2:update" }, Log.Calls);
    }

    [Fact]
    public void A_disabled_component_is_not_updated_while_its_object_stays_active()
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        var c = o.AddComponent<Log>();
        host.Step();
        c.Enabled = false;
        Log.Calls.Clear();
        host.StepFrames(2);
        Assert.Empty(Log.Calls);
        Assert.True(o.ActiveInHierarchy);
        c.Enabled = true;
        host.Step();
        // Enabling again brings an activate call but no second start, since the component had
        // already started in the first step.
        Assert.Equal(new[] { "o:activate", "o:update" }, Log.Calls);
    }

    [Fact]
    public void Destroying_deactivates_then_destroys_and_nothing_is_called_after()
    {
        using var host = new GameHost();
        var parent = new SceneObject("parent");
        parent.AddComponent<Log>();
        new SceneObject("child", parent).AddComponent<Log>();
        host.Step();
        Log.Calls.Clear();
        parent.Destroy();
        // Destroy works in two passes over the tree, children first in both: the whole tree is
        // deactivated before anything is destroyed.
        Assert.Equal(new[] { "child:deactivate", "parent:deactivate", "child:destroy", "parent:destroy" }, Log.Calls);
        Log.Calls.Clear();
        host.StepFrames(2);
        // Activating a destroyed object must neither throw nor bring its components back.
        parent.SetActive(true);
        Assert.Empty(Log.Calls);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, host.Scenes.Active.Roots);
    }

    [Fact]
    public void Objects_built_together_are_created_together_after_the_build()
    {
        using var host = new GameHost();
        var seen = new List<string>();
        var template = new Prefab("crate", o =>
        {
            o.AddComponent<Log>();
            new SceneObject("lid", o).AddComponent<Log>();
            // Copies whatever has been logged by the end of the build. It stays empty only if no
            // component was created while the builder ran.
            seen.AddRange(Log.Calls);
        });
        Log.Calls.Clear();
        var copy = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Empty(seen);
        Assert.Equal(new[] { "crate:create", "crate:activate", "lid:create", "lid:activate" }, Log.Calls);
        Assert.Equal("crate", copy.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        // Comes after the check of seen, because this second build would copy the first crate's
        // four logged calls into it.
        var second = template.Instantiate();
        Assert.NotSame(copy, second);
        Assert.NotNull(second.FindChild("lid"));
    }
}
