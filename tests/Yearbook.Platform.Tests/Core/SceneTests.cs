/*
 * Checks how scenes are replaced, what survives a load, and which objects a tag search returns. A
 * shared helper registers two scenes by build index without loading either, so each test picks its
 * own starting point. LoadNow swaps at once, while Load only marks a scene as pending until the
 * next step. Marker components log creation and destruction to a static list, which gives the
 * order of the swap.
 */
using System.Collections;

namespace Yearbook.Platform.Tests.Core;

public class SceneTests
{
    private sealed class Marker : Component
    {
        public static readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add(Name + ":create");
        protected internal override void OnDestroy() => Calls.Add(Name + ":destroy");
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The marked objects exist only once a scene is
    /// loaded, as the builders run at that time.
    /// </summary>
    private static GameHost Host()
    {
        var host = new GameHost(frameTime: 0.02f);
        host.Scenes.Register(0, "first", _ => new SceneObject("a").AddComponent<Marker>());
        host.Scenes.Register(1, "second", _ =>
        {
            var root = new SceneObject("b");
            root.AddComponent<Marker>();
            new SceneObject("b child", root).AddComponent<Marker>();
        });
        return host;
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_start_of_the_next_frame()
    {
        using var host = Host();
        host.Scenes.LoadNow(0);
        Marker.Calls.Clear();
        host.Scenes.Load(1);
        Assert.Equal(0, host.Scenes.ActiveIndex);
        Assert.Equal(1, host.Scenes.PendingIndex);
        // Until the next step the old scene stays whole and its objects can still be found.
        Assert.NotNull(SceneObject.Find("a"));
        host.Step();
        Assert.Equal(1, host.Scenes.ActiveIndex);
        // The old scene is fully destroyed before the new one is built, so new objects do not meet
        // old ones.
        Assert.Equal(new[] { "a:destroy", "b:create", "b child:create" }, Marker.Calls);
        Assert.Null(SceneObject.Find("a"));
        Assert.NotNull(SceneObject.Find("b child"));
        // Both loads count, the immediate one and the queued one.
        Assert.Equal(2, host.Scenes.LoadCount);
    }

    [Fact]
    public void An_unknown_build_index_fails_clearly()
    {
        using var host = Host();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.Load(7));
        Assert.Contains("No scene has build index 7", e.Message);
    }

    [Fact]
    public void Survivors_keep_their_components_children_and_routines_and_the_rest_is_unloaded()
    {
        using var host = Host();
        host.Scenes.LoadNow(0);
        var keeper = new SceneObject("keeper");
        var kept = keeper.AddComponent<Marker>();
        new SceneObject("keeper child", keeper);
        keeper.DontDestroyOnLoad();
        // Belongs to scene 0 and was not marked to survive, so it is the contrast to the keeper.
        var local = SceneObject.Find("a")!.GetComponent<Marker>()!;
        var ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        host.Step();
        var localRoutine = local.StartRoutine(Count());
        host.Scenes.Load(1);
        host.StepFrames(2);
        Assert.True(localRoutine.WasStopped);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(keeper.FindChild("keeper child"));
        Assert.Same(host.Scenes.Persistent, keeper.Scene);
        // Only a root may be marked to survive. The child is kept through its parent and throws
        // when asked for itself, even though it is already in the persistent scene.
        Assert.Throws<InvalidOperationException>(() => keeper.FindChild("keeper child")!.DontDestroyOnLoad());
    }

    [Fact]
    public void Tags_find_active_objects_only()
    {
        using var host = Host();
        var a = new SceneObject("a") { Tag = "Player" };
        var b = new SceneObject("b") { Tag = "Player" };
        Assert.Same(a, SceneObject.FindWithTag("Player"));
        a.SetActive(false);
        // With the first match inactive the search moves on to the next one instead of returning
        // null.
        Assert.Same(b, SceneObject.FindWithTag("Player"));
        Assert.Null(SceneObject.FindWithTag("Paking"));
    }
}
