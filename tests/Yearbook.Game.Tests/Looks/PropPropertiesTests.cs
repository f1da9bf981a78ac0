/*
 * Checks the per-character fit records of an accessory: choosing one to place it, and capturing a
 * new one from its current transform. Both tests put a PropProperties on a bare object in the
 * startup scene, so no character or shop is involved. Fit makes records that differ from each
 * other, so using the wrong one shows.
 */
using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Looks;

public class PropPropertiesTests
{
    /// <summary>
    /// Fit(0.1f) gives position (0.1, 0, 0) and a scale of 1.1 on all axes.
    /// </summary>
    private static PropProperties.Properties Fit(float x) => new() { position = new Vector3(x, 0, 0), scale = new Vector3(x + 1) };

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(5, 0)] // a character without a fit of its own wears the first one
    public void An_accessory_is_placed_with_its_characters_record_and_keeps_it_past_start_up(int character, int record)
    {
        using var game = new TestGame();
        game.Load(GameApp.StartupScene);
        var prop = new SceneObject("Charm").AddComponent<PropProperties>();
        prop.properties = [Fit(0.1f), Fit(0.2f), Fit(0.3f)];

        prop.SetObjectTransform(character);
        // Lets the component's own start-up run after the placement, which it must not overwrite.
        game.Frames(2);

        Assert.Equal(prop.properties[record].position, prop.Transform.LocalPosition);
        Assert.Equal(prop.properties[record].scale, prop.Transform.LocalScale);
    }

    [Fact]
    public void Capturing_a_fit_for_a_new_character_fills_the_records_before_it()
    {
        using var game = new TestGame();
        game.Load(GameApp.StartupScene);
        var prop = new SceneObject("Charm").AddComponent<PropProperties>();
        prop.properties = [Fit(0.1f)];
        prop.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        prop.SetTransformValues(3);

        Assert.True(Log.Contains("i:3"));
        Assert.Equal(4, prop.properties.Length);
        Assert.Equal(new Vector3(0.1f, 0, 0), prop.properties[0].position);
        // Capturing for character 3 grows one record to four: record 0 keeps its 0.1 offset, and 1
        // to 3 all take the current position.
        for (var i = 1; i < 4; i++) Assert.Equal(new Vector3(0, 0.5f, 0), prop.properties[i].position);
    }
}
