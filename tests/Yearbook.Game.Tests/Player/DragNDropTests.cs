/*
 * Checks dragging one item onto a drop place, through real pointer input and, in the last test, by
 * starting the glide routine directly. DragFixture builds a fresh game for each test case, with
 * the item at Home, the drop place 600 units to its right, and counters hung on the item's two
 * events. Tests move the pointer, let frames pass, then read the counters, the item's place and
 * whether the drop place is shown. Each fixture owns its game and has to be disposed at the end of
 * the test.
 */
using System.Numerics;
using Yearbook.Game.Player;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class DragNDropTests
{
    private static readonly Vector2 Home = new(300, 360);
    private static readonly Vector2 DropAt = new(900, 360);

    // One item and its drop place on a screen-space layer, with counters on its events.
    private sealed class DragFixture : IDisposable
    {
        /// <summary>
        /// Being a field initializer, this runs before the constructor body, so a game already
        /// exists when the scene objects are made.
        /// </summary>
        public readonly TestGame Game = new();
        public readonly DragNDrop Drag;
        public readonly SceneObject Item, Target;
        public int Triggered, Completed;
        public Vector3 CompletedAt;

        /// <summary>
        /// A false reset leaves a missed item where it was dropped. targetRoll turns the drop place
        /// about Z, in degrees, so a glide has a rotation to reach.
        /// </summary>
        public DragFixture(bool reset = true, float targetRoll = 0)
        {
            var layer = new SceneObject("Layer");
            layer.AddComponent<Canvas>();
            Target = new SceneObject("Drop Place", layer);
            Target.Transform.Position = new Vector3(DropAt, 0);
            Target.Transform.Rotation = MathUtil.FromEuler(0, 0, targetRoll);
            Target.AddComponent<Image>().Size = new Vector2(100, 100);
            Target.AddComponent<ScreenLayerItem>();
            Item = new SceneObject("Item", layer);
            Item.Transform.Position = new Vector3(Home, 0);
            Item.AddComponent<PointerEvents>().Size = new Vector2(100, 100);
            Item.AddComponent<ScreenLayerItem>();
            Drag = Item.AddComponent<DragNDrop>();
            Drag.target = Target;
            Drag.disableTargetOnStart = true;
            Drag.resetAfterTriggered = reset;
            Drag.moveSpeed = Drag.towardTargetMoveSpeed = 600;
            Drag.scaleSpeed = 2;
            Drag.rotationSpeed = Drag.towardTargetRotationSpeed = 200;
            Drag.onTargetTriggerEvent.Add(() => Triggered++);
            // Counts the arrival and keeps the position the event hands over, so a test can check
            // both how often it fired and with what value.
            Drag.onCompleteEvent.Add(v =>
            {
                Completed++;
                CompletedAt = v;
            });
            // Frames have to pass before a test looks at the item: the drop place is active when
            // created and is expected to be hidden by the time the first test reads it.
            Game.Frame();
            Game.Frame();
        }

        public Vector2 ItemAt => new(Item.Transform.Position.X, Item.Transform.Position.Y);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Brought_to_the_drop_place_while_still_held_the_item_is_taken_over_once_and_arrives_once()
    {
        using var f = new DragFixture();
        Assert.False(f.Target.ActiveSelf);
        // Stops 8 units short of the drop place with the button still down, so the take-over has
        // to come from nearness and not from a release or an exact hit.
        f.Game.Drag(Home, DropAt - new Vector2(8, 0), release: false);
        Assert.True(f.Drag.targetTriggered);
        Assert.True(f.Target.ActiveSelf);
        // Still held: further moves are ignored and it glides in by itself.
        f.Game.Host.Input.SetPointer(new Vector2(100, 100), true);
        f.Game.Seconds(1);
        Assert.Equal(1, f.Triggered);
        Assert.Equal(1, f.Completed);
        Assert.True(Vector2.Distance(f.ItemAt, DropAt) <= 0.05f);
        // The event reports depth -1 although the drop place was set at depth 0, so a listener
        // should not compare the whole vector with the target's position.
        Assert.Equal(new Vector3(DropAt, -1), f.CompletedAt);
        // The release after a take-over never reaches the item: the drop place stays.
        f.Game.ReleasePointer();
        Assert.True(f.Target.ActiveSelf);
        Assert.Equal(1, f.Triggered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Let_go_far_from_the_drop_place_the_item_glides_home_or_stays_where_it_fell(bool reset)
    {
        using var f = new DragFixture(reset);
        var dropped = new Vector2(600, 200);
        f.Game.Drag(Home, dropped, release: false);
        Assert.True(f.Drag.pressed);
        // A held item is enlarged to 1.3 on every axis, and since it was pressed at its centre it
        // sits exactly under the pointer.
        Assert.Equal(new Vector3(1.3f), f.Item.Transform.LocalScale);
        Assert.Equal(dropped, f.ItemAt);
        Assert.True(f.Target.ActiveSelf);
        f.Game.ReleasePointer();
        Assert.False(f.Target.ActiveSelf);
        // From (600, 200) home is 340 units away (300 across, 160 up), and two seconds leave ample
        // time for the glide and for shrinking from 1.3 to 1.
        f.Game.Seconds(2);
        Assert.Equal(0, f.Triggered);
        if (reset)
        {
            Assert.True(Vector2.Distance(f.ItemAt, Home) < 0.01f);
            Assert.True(Vector3.Distance(Vector3.One, f.Item.Transform.LocalScale) < 0.01f);
            // A finished glide also clears its routine handle, so null here means nothing is still
            // moving the item.
            Assert.Null(f.Drag.moveRoutine);
        }
        else
        {
            Assert.Equal(dropped, f.ItemAt);
            // Without the reset nothing undoes the pick-up, so the item keeps its enlarged scale
            // along with its place.
            Assert.Equal(new Vector3(1.3f), f.Item.Transform.LocalScale);
            // And it can be picked up again, from where it lies, all the way in.
            f.Game.Drag(dropped, DropAt, release: false);
            f.Game.Seconds(1);
            Assert.Equal(1, f.Completed);
        }
    }

    [Fact]
    public void A_glide_from_350_to_10_degrees_turns_the_long_way()
    {
        using var f = new DragFixture(targetRoll: 10);
        f.Item.Transform.Rotation = MathUtil.FromEuler(0, 0, 350);
        var seen = new List<float>();
        // The goal position is where the item already lies, which leaves the turn as the thing
        // under test. From 350 down to 10 is 340 degrees, against 20 the short way across 0.
        var glide = f.Drag.StartRoutine(f.Drag.animateTowardsTarget(f.Item.Transform.Position, f.Target.Transform.Rotation,
            Vector3.One, 0, 200, 0, false));
        // The cap of 150 frames keeps a routine that does not finish from hanging the run; the
        // check after the loop then reports it.
        for (var i = 0; i < 150 && glide.IsRunning; i++)
        {
            f.Game.Frame();
            seen.Add(f.Item.Transform.EulerAngles.Z);
        }
        Assert.False(glide.IsRunning);
        // Down through 180 on the way, never across 0.
        Assert.Contains(seen, z => z is > 170 and < 190);
        Assert.DoesNotContain(seen, z => z is > 355 or < 5);
        Assert.True(Math.Abs(f.Item.Transform.EulerAngles.Z - 10) < 0.02f);
    }
}
