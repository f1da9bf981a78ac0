/*
 * Small scenes are drawn in a real window and judged by the pixels that come out. TestScenes.Host
 * builds a scene in its callback, window.Paint draws it and returns a Screen, and the test counts
 * red or blue pixels in a region or reads one pixel. Where pixels cannot tell, as with merged
 * cells, detail levels and draw order, the painter's own counters are read after the paint. The
 * window fixture is shared by the collection, so each test makes and disposes its own host.
 * Project turns a world point into the pixel where it should appear.
 */
using System.Numerics;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class RendererTests(WindowFixture window)
{
    /// <summary>
    /// One strong channel each, so that Screen.IsRed and Screen.IsBlue can tell the pieces apart.
    /// </summary>
    private static readonly Rgba Red = new(230, 20, 20);
    private static readonly Rgba Blue = new(20, 40, 230);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_to_the_cameras_right_is_drawn_on_the_right_of_the_screen(bool isStatic)
    {
        // The camera looks along +Z and +X must come out on the right. Both kinds of piece are
        // tried because static ones are merged into cells and drawn from there, so a mirrored axis
        // could sit in one path alone.
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            TestScenes.Piece("Right", Primitive.Cube, new Vector3(3, 0, 10), Vector3.One * 2, Red, isStatic);
            TestScenes.Piece("Left", Primitive.Sphere, new Vector3(-3, 0, 10), Vector3.One * 2, Blue, isStatic);
        });
        var screen = window.Paint(host);
        Save(screen, $"handedness-{isStatic}");
        var half = screen.Width / 2;
        Assert.True(screen.Count(half, 0, screen.Width, screen.Height, Screen.IsRed) > 2000, "red cube on the right");
        // The empty half matters as much as the full one: it catches a piece that is drawn twice
        // or stretched across the middle.
        Assert.Equal(0, screen.Count(0, 0, half, screen.Height, Screen.IsRed));
        Assert.True(screen.Count(0, 0, half, screen.Height, Screen.IsBlue) > 2000, "blue sphere on the left");
        Assert.Equal(0, screen.Count(half, 0, screen.Width, screen.Height, Screen.IsBlue));
    }

    [Fact]
    public void A_moving_piece_that_stood_still_for_frames_is_drawn_where_it_went_and_in_its_new_colour()
    {
        // Kept outside the callback so that the test can move and recolour the piece after the
        // scene is built.
        MeshRenderer? cube = null;
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            cube = TestScenes.Piece("Cube", Primitive.Cube, new Vector3(3, 0, 10), Vector3.One * 2, Red);
            TestScenes.Piece("Ball", Primitive.Sphere, new Vector3(0, -3, 10), Vector3.One, new Rgba(200, 200, 200));
        });
        // Two frames pass without a change before the move, so anything the renderer keeps for
        // pieces at rest is in use and has to be dropped afterwards.
        window.Paint(host);
        var still = window.Paint(host);
        var half = still.Width / 2;
        Assert.True(still.Count(half, 0, still.Width, still.Height, Screen.IsRed) > 2000, "red cube on the right");

        cube!.Transform.Position = new Vector3(-3, 0, 10);
        var moved = window.Paint(host);
        Assert.True(moved.Count(0, 0, half, moved.Height, Screen.IsRed) > 2000, "red cube moved to the left");
        // No red may remain on the right, which would be the cube still drawn at its old place.
        Assert.Equal(0, moved.Count(half, 0, moved.Width, moved.Height, Screen.IsRed));

        cube.Color = Blue;
        var recoloured = window.Paint(host);
        Assert.True(recoloured.Count(0, 0, half, recoloured.Height, Screen.IsBlue) > 2000, "cube turned blue");
        // Counted over the whole screen, so neither the old place nor the old colour may survive.
        Assert.Equal(0, recoloured.Count(0, 0, recoloured.Width, recoloured.Height, Screen.IsRed));
    }

    [Fact]
    public void Hiding_a_static_piece_merges_only_its_own_cell_again_and_showing_it_brings_it_back()
    {
        MeshRenderer? red = null;
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            // 8-metre cells: x = 3 and x = -3 lie in neighbouring ones.
            red = TestScenes.Piece("Right", Primitive.Cube, new Vector3(3, 0, 10), Vector3.One * 2, Red, isStatic: true);
            TestScenes.Piece("Left", Primitive.Sphere, new Vector3(-3, 0, 10), Vector3.One * 2, Blue, isStatic: true);
        });
        window.Paint(host);
        var statics = window.Painter.Scene.Static;
        // By x / 8 rounded down, x = 3 falls in cell 0 and x = -3 in cell -1, while z = 10 gives 1
        // for both: two cells with one piece each.
        Assert.Equal(2, statics.CellCount);

        red!.Object.SetActive(false);
        var hidden = window.Paint(host);
        // The count belongs to the latest paint. A 2 here would mean that the untouched neighbour
        // was merged again too.
        Assert.Equal(1, statics.LastRebuiltCells);
        Assert.Equal(0, hidden.Count(0, 0, hidden.Width, hidden.Height, Screen.IsRed));
        Assert.True(hidden.Count(0, 0, hidden.Width, hidden.Height, Screen.IsBlue) > 2000, "the other cell still drawn");

        red.Object.SetActive(true);
        var shown = window.Paint(host);
        Assert.True(shown.Count(0, 0, shown.Width, shown.Height, Screen.IsRed) > 2000, "the piece is back");
        Assert.Equal(2, statics.CellCount);
        window.Paint(host);
        // A frame without changes must merge nothing; otherwise the static pieces would cost as
        // much as moving ones.
        Assert.Equal(0, statics.LastRebuiltCells);
    }

    [Fact]
    public void Static_pieces_behind_the_camera_are_not_drawn_with_those_in_front()
    {
        // Each call builds a scene of its own and returns the static vertices drawn, so the two
        // results differ only by what the extra piece adds.
        int Drawn(bool behindToo)
        {
            using var host = TestScenes.Host(_ =>
            {
                // In 8-metre cells along z the camera at 12 is in the second, the piece at 20 in
                // the third and the one at 6 in the first. The piece behind therefore has a cell
                // that can be skipped as a whole.
                TestScenes.Camera(new Vector3(0, 0, 12));
                TestScenes.Piece("Ahead", Primitive.Cube, new Vector3(0, 0, 20), Vector3.One * 2, Red, isStatic: true);
                // Six metres behind the camera: a set piece of the same room, never in view.
                if (behindToo) TestScenes.Piece("Behind", Primitive.Sphere, new Vector3(0, 0, 6), Vector3.One * 2, Blue, isStatic: true);
            });
            var screen = window.Paint(host);
            Assert.True(screen.Count(0, 0, screen.Width, screen.Height, Screen.IsRed) > 2000, "the piece ahead is drawn");
            return window.OnWindow(() => window.Painter.Scene.Static.DrawnVertices);
        }

        var alone = Drawn(false);
        // Without this, two scenes that drew nothing would be equal and pass.
        Assert.True(alone > 0);
        Assert.Equal(alone, Drawn(true));
    }

    /// <summary>
    /// A ball one metre wide covers about 1/5 of its distance at 5 m and 1/60 at 60 m; the detail
    /// level must change somewhere between.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(60f, true)]
    public void A_static_sphere_seen_small_is_drawn_coarse_where_it_stands(float distance, bool coarse)
    {
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            TestScenes.Piece("Ball", Primitive.Sphere, new Vector3(0, 0, distance), Vector3.One, Red, isStatic: true);
        });
        var screen = window.Paint(host);
        // The bar is only four pixels because the ball at 60 m covers very few.
        Assert.True(screen.Count(0, 0, screen.Width, screen.Height, Screen.IsRed) > 4, "the sphere is drawn");
        var centre = window.OnWindow(() => Project(new Vector3(0, 0, distance)));
        // The coarse mesh must stand where the fine one would, so the pixel at the projected
        // centre has to be red.
        Assert.True(Screen.IsRed(screen.At((int)centre.X, (int)centre.Y)), "at its place");
        // The ball is the only static piece, so the vertices drawn must equal one of the two mesh
        // sizes exactly.
        var (drawn, fine, rough) = window.OnWindow(() => (window.Painter.Scene.Static.DrawnVertices,
            window.Painter.Scene.Meshes[Primitive.Sphere].VertexCount, window.Painter.Scene.Meshes.Coarse(Primitive.Sphere).VertexCount));
        Assert.Equal(coarse ? rough : fine, drawn);
    }

    [Fact]
    public void A_small_static_sphere_goes_coarse_though_a_tall_pole_in_its_cell_is_near()
    {
        // Both in the 8 m cell from (0, 8) to (8, 16): the pole nine metres off is seen big, the head-sized ball at
        // fifteen small.
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            TestScenes.Piece("Pole", Primitive.Cylinder, new Vector3(0.5f, 0, 9), new Vector3(0.1f, 6, 0.1f), Blue, isStatic: true);
            // 0.3 m at 15 m is a ratio of 0.02, close to the 1/60 that is drawn coarse in the test
            // above and far from the 1/5 that is drawn fine.
            TestScenes.Piece("Ball", Primitive.Sphere, new Vector3(2, 0, 15), Vector3.One * 0.3f, Red, isStatic: true);
        });
        var screen = window.Paint(host);
        Assert.True(screen.Count(0, 0, screen.Width, screen.Height, Screen.IsRed) > 4, "the ball is drawn");
        var (drawn, ball, pole) = window.OnWindow(() => (window.Painter.Scene.Static.DrawnVertices,
            window.Painter.Scene.Meshes.Coarse(Primitive.Sphere).VertexCount, window.Painter.Scene.Meshes[Primitive.Cylinder].VertexCount));
        // The sum shows that detail is chosen for each piece and not for the cell: a choice by
        // cell would give the ball the full mesh because of the pole.
        Assert.Equal(ball + pole, drawn);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Shadow_casters_darken_the_floor_under_them_from_medium_quality_up(int level, bool shadowed)
    {
        using var host = TestScenes.Host(_ =>
        {
            // From here the line of sight to the floor at (0, 0, 2) is at z = -1 when it passes
            // height 3, and only 0.75 high when it reaches the near face of the box at z = 1.25.
            // It runs under the box, so the measured spot is not hidden by it.
            var cam = TestScenes.Camera(new Vector3(0, 8, -6));
            cam.Transform.LookAt(new Vector3(0, 0, 2));
            var floor = TestScenes.Piece("Floor", Primitive.Cube, new Vector3(0, -0.5f, 2), new Vector3(20, 1, 20), new Rgba(200, 200, 200), isStatic: true);
            // A floor that gives off light of its own would weaken the difference the test
            // measures.
            floor.Emission = 0;
            var box = TestScenes.Piece("Box", Primitive.Cube, new Vector3(0, 3, 2), new Vector3(1.5f, 1.5f, 1.5f), Red);
            box.CastsShadow = true;
        });
        host.Quality.Level = level;
        // Grading changes the final colours, so it is off wherever a test compares shades or
        // depends on narrow colour ranges.
        host.Quality.ColorGrading = false;
        var screen = window.Paint(host);
        Save(screen, $"shadow-{level}");
        // The shadow falls straight down (blob shadows ignore the sun), onto the floor at (0, 0, 2).
        var under = window.OnWindow(() => Project(new Vector3(0, 0, 2)));
        // Three metres to the side is well clear of a box that reaches 0.75 m from its middle, on
        // the same floor and at the same depth.
        var aside = window.OnWindow(() => Project(new Vector3(3, 0, 2)));
        var dark = screen.At((int)under.X, (int)under.Y);
        var lit = screen.At((int)aside.X, (int)aside.Y);
        // The floor is grey, so one channel is enough. The margin of 15 keeps small differences in
        // lighting from counting: 100 against 120 is a shadow, 110 against 120 is not.
        Assert.Equal(shadowed, dark.R + 15 < lit.R);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: -1 has all bits set, 1 &lt;&lt; 5 only layer 5, and
    /// ~(1 &lt;&lt; 5) all but layer 5. The box is 6 m deep around z = 40, so its near face at 37
    /// lies beyond a far clip of 20 and well within 300.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -1, 300f, true)]
    [InlineData(false, 5, ~(1 << 5), 300f, false)]
    [InlineData(true, 5, ~(1 << 5), 300f, false)]
    [InlineData(true, 5, 1 << 5, 300f, true)]
    [InlineData(false, 0, -1, 20f, false)]
    [InlineData(true, 0, -1, 20f, false)]
    public void The_camera_draws_only_its_layers_within_its_far_clip(bool isStatic, int layer, int mask, float farClip, bool seen)
    {
        using var host = TestScenes.Host(_ =>
        {
            var cam = TestScenes.Camera();
            cam.CullingMask = mask;
            cam.FarClip = farClip;
            TestScenes.Piece("Box", Primitive.Cube, new Vector3(0, 0, 40), Vector3.One * 6, Red, isStatic).Object.Layer = layer;
        });
        host.Quality.Level = 3;
        var screen = window.Paint(host);

        Assert.Equal(seen, screen.Count(0, 0, screen.Width, screen.Height, Screen.IsRed) > 500);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void World_text_is_drawn_in_the_scene_and_hidden_behind_walls(bool wall, bool seen)
    {
        // The sign stands at z = 8 and the wall, when there is one, at z = 5 between it and the
        // camera, so text drawn without a depth test would show through.
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            var sign = new SceneObject("Sign");
            sign.Transform.Position = new Vector3(0, 0, 8);
            var text = sign.AddComponent<WorldText>();
            text.Text = "EXIT";
            text.Height = 1.2f;
            text.Color = new Rgba(230, 20, 20);
            if (wall) TestScenes.Piece("Wall", Primitive.Cube, new Vector3(0, 0, 5), new Vector3(6, 4, 0.2f), Blue);
        });
        host.Quality.ColorGrading = false;
        var screen = window.Paint(host);
        Save(screen, $"world-text-{wall}");

        // Only a region around pixel (640, 360) is counted, where the sign stands straight ahead
        // of the camera.
        Assert.Equal(seen, screen.Count(500, 250, 780, 470, Screen.IsRed) > 200);
    }

    [Theory]
    [InlineData(-40f)]
    [InlineData(-15f)]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(45f)]
    public void A_sign_is_drawn_where_its_anchor_and_offset_project_from_every_side(float yaw)
    {
        // A flat sign on a blue board, left of where the camera looks: it must land on the board, not a metre
        // in front of it (which moves it across the screen as the view turns).
        var board = new Vector3(-1.2f, 0.4f, 6);
        Camera camera = null!;
        WorldText sign = null!;
        using var host = TestScenes.Host(_ =>
        {
            // The camera moves on a circle of 6 m around (0, 1.2, 6). At yaw 0 it stands at (0,
            // 1.2, 0), and other angles carry it round to the side.
            var turn = MathUtil.FromEuler(0, yaw, 0);
            camera = TestScenes.Camera(new Vector3(0, 1.2f, 6) - Vector3.Transform(Vector3.UnitZ, turn) * 6);
            camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0, 0.6f, 6) - camera.Transform.Position, Vector3.UnitY);
            // The board is 0.1 m thick and its centre is pushed back by 0.05, which puts its front
            // face exactly at z = 6.
            TestScenes.Piece("Board", Primitive.Cube, board + new Vector3(0, 0, 0.05f), new Vector3(2.4f, 1.2f, 0.1f), Blue);
            var o = new SceneObject("Sign");
            // The anchor is 0.3 m below the wanted height and the offset lifts it back to 0.4, so
            // a renderer that ignores the offset draws the sign too low. The 0.01 m towards the
            // camera keeps the text from sharing the board's surface.
            o.Transform.Position = board - new Vector3(0, 0.3f, 0.01f);
            sign = o.AddComponent<WorldText>();
            // H and O are symmetrical left to right and top to bottom, so the average of the red
            // pixels is the middle of the text.
            sign.Text = "HOH";
            sign.Height = 0.5f;
            sign.Billboard = false;
            sign.Offset = new Vector3(0, 0.3f, 0);
            sign.Color = Red;
        });
        host.Quality.ColorGrading = false;
        var screen = window.Paint(host);
        Save(screen, $"sign-{yaw}");
        // Built from the same camera values and the size of the painted picture, so both positions
        // are in the same pixels.
        var view = Rendering.ViewCamera.Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView,
            camera.NearClip, camera.FarClip, screen.Width, screen.Height);
        Assert.True(view.ToScreen(sign.Centre, out var expected, out _));

        double sx = 0, sy = 0, n = 0;
        for (var y = 0; y < screen.Height; y++)
        for (var x = 0; x < screen.Width; x++)
            if (Screen.IsRed(screen.At(x, y))) { sx += x; sy += y; n++; }
        // Checked before the division below, which needs at least one pixel, and high enough for a
        // few stray ones not to move the average.
        Assert.True(n > 300, $"the sign shows ({n} red pixels)");
        var drawn = new Vector2((float)(sx / n), (float)(sy / n));
        // Eight pixels allow for soft letter edges, but not for text standing well in front of the
        // board.
        Assert.True(Vector2.Distance(drawn, expected) < 8, $"drawn at {drawn}, anchor and offset project to {expected}");
    }

    [Fact]
    public void A_label_with_a_plate_is_drawn_on_it()
    {
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            var o = new SceneObject("Tag");
            o.Transform.Position = new Vector3(0, 0, 6);
            var tag = o.AddComponent<WorldText>();
            tag.Text = "BUS";
            tag.Height = 0.6f;
            tag.Color = Rgba.White;
            tag.Backing = Blue;
        });
        host.Quality.ColorGrading = false;
        var screen = window.Paint(host);

        // A plate drawn over its text would pass this count and fail the next, so the two together
        // fix the order of drawing.
        Assert.True(screen.Count(440, 260, 840, 460, Screen.IsBlue) > 5000, "the plate shows behind the text");
        Assert.True(screen.Count(440, 260, 840, 460, c => c.R > 200 && c.G > 200 && c.B > 200) > 300, "the text shows on it");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(-35f)]
    public void A_picture_on_a_board_reads_left_to_right_from_the_room(float yaw)
    {
        // A plane stood up to face −Z, as posters and boards are hung: its picture's left half must show on the left.
        var picture = new Sprite("Halves", 32, 32).Rect(0, 0, 0.5f, 1, Red).Rect(0.5f, 0, 0.5f, 1, Blue);
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            var board = TestScenes.Piece("Board", Primitive.Plane, new Vector3(0, 0, 5), new Vector3(2, 1, 2), Rgba.White);
            board.Texture = picture;
            // A plane lies flat, facing up. Turning it -90 degrees about X stands it up towards
            // the camera, and the yaw then swings it to one side.
            board.Transform.Rotation = MathUtil.FromEuler(-90, yaw, 0);
        });
        host.Quality.ColorGrading = false;
        // This paint gives the renderer the chance to make the picture; the next one is judged.
        window.Paint(host);
        var screen = window.Paint(host);
        Save(screen, $"board-picture-{yaw}");

        var half = screen.Width / 2;
        // Red fills the left half of the picture and blue the right, so a mirrored picture would
        // swap the two counts.
        Assert.True(screen.Count(0, 0, half, screen.Height, Screen.IsRed) > 2000, "the picture's left half on the left");
        Assert.True(screen.Count(half, 0, screen.Width, screen.Height, Screen.IsBlue) > 2000, "its right half on the right");
        Assert.Equal(0, screen.Count(half, 0, screen.Width, screen.Height, Screen.IsRed));
    }

    [Fact]
    public void A_picture_on_a_pieces_faces_is_drawn_on_them()
    {
        var poster = new Sprite("Poster", 32, 32).Rect(0, 0, 1, 1, new Rgba(40, 200, 60));
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            TestScenes.Piece("Board", Primitive.Cube, new Vector3(0, 0, 6), new Vector3(3, 3, 0.2f), Rgba.White).Texture = poster;
        });
        host.Quality.ColorGrading = false;
        // The picture is made between frames, so the second frame shows it.
        window.Paint(host);
        var screen = window.Paint(host);
        var centre = screen.At(screen.Width / 2, screen.Height / 2);

        // The board itself is white, so without the picture all three channels would be about
        // equal; low red and blue prove that the poster is there.
        Assert.True(centre.G > 120 && centre.R < 90 && centre.B < 90, $"green poster, saw {centre}");
    }

    [Theory]
    // camera position, yaw in degrees
    [InlineData(0f, 1.6f, 0f, 0f)]
    [InlineData(0f, 1.6f, 0f, 180f)]
    [InlineData(-30f, 1.6f, -30f, 45f)]
    [InlineData(25f, 6f, 3f, 270f)]
    [InlineData(4f, 1.6f, 30f, 160f)]
    [InlineData(0f, 40f, -60f, 0f)]
    public void Static_cells_in_view_are_drawn_nearest_first(float x, float y, float z, float yaw)
    {
        // Nine by nine cells give 81 in all. The cameras stand inside the block, near its edges
        // and outside it high up, so cells lie on different sides of the eye.
        using var host = TestScenes.Host(_ =>
        {
            var camera = TestScenes.Camera(new Vector3(x, y, z));
            camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            camera.FarClip = 200;
            // A floor tile and a wall in every 8-metre cell of a 9 by 9 block: like a school's rooms.
            for (var i = -4; i <= 4; i++)
                for (var j = -4; j <= 4; j++)
                {
                    // A tile 7.5 m wide around the middle of its cell leaves 0.25 m free on each
                    // side, so no piece reaches into the next cell.
                    TestScenes.Piece($"Floor {i} {j}", Primitive.Cube, new Vector3(i * 8 + 4, -0.1f, j * 8 + 4), new Vector3(7.5f, 0.2f, 7.5f), Blue, isStatic: true);
                    TestScenes.Piece($"Wall {i} {j}", Primitive.Cube, new Vector3(i * 8 + 1, 1.5f, j * 8 + 4), new Vector3(0.2f, 3, 6), Red, isStatic: true);
                }
        });
        window.Paint(host);
        var order = window.OnWindow(() =>
        {
            var cam = Camera.Main!;
            var view = Rendering.ViewCamera.Create(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.NearClip,
                cam.FarClip, WindowFixture.Width, WindowFixture.Height);
            var boxes = new List<(Vector3 Min, Vector3 Max)>();
            // DrawOrder fills the list with the boxes of the cells in the order they would be
            // drawn; the mask -1 lets every layer through.
            window.Painter.Scene.Static.DrawOrder(view, -1, boxes);
            return boxes;
        });
        var eye = new Vector3(x, y, z);
        // Clamping the eye into a box gives the nearest point of that box, so a cell the camera
        // stands in has distance 0 and must come first.
        var distances = order.Select(b => Vector3.Distance(eye, Vector3.Clamp(eye, b.Min, b.Max))).ToList();
        // Fewer than two cells would leave no order to check, and more than 81 would mean that one
        // was listed twice.
        Assert.InRange(order.Count, 2, 81);
        // Comparing the list with its sorted self allows cells at equal distance to come in either
        // order.
        Assert.Equal(distances.OrderBy(d => d), distances);
        // Only cells in front of the camera: none lies wholly behind it.
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        Assert.All(order, b =>
        {
            // Taking the larger product on each axis and adding them gives how far the box's
            // farthest corner lies along the view. Looking along +Z from z = 0, a box from -16 to
            // -8 reaches -8 and is wholly behind.
            var reach = Vector3.Max((b.Min - eye) * forward, (b.Max - eye) * forward);
            Assert.True(reach.X + reach.Y + reach.Z > 0, "a cell wholly behind the camera is drawn");
        });
    }

    /// <summary>
    /// Uses the main camera of the living scene, so it must be called before the host is disposed.
    /// A point the camera cannot place on the screen fails the test here instead of giving a
    /// meaningless pixel.
    /// </summary>
    private static System.Numerics.Vector2 Project(Vector3 world)
    {
        var cam = Camera.Main!;
        var view = Rendering.ViewCamera.Create(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.NearClip,
            cam.FarClip, WindowFixture.Width, WindowFixture.Height);
        Assert.True(view.ToScreen(world, out var p, out _));
        return p;
    }

    /// <summary>
    /// No test reads these pictures back; they are there to look at when a pixel count fails. The
    /// names include the case's value, so the cases of one theory do not overwrite each other.
    /// </summary>
    private static void Save(Screen s, string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "yearbook-desktop-tests");
        Directory.CreateDirectory(dir);
        s.Save(Path.Combine(dir, name + ".png"));
    }
}
