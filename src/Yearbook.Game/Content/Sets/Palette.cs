using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>The colours of the sets: warm, soft, a little cartoonish.</summary>
public static class Palette
{
    /// <summary>Tree bark.</summary>
    public static readonly Rgba Bark = new(110, 78, 52);
    /// <summary>Leaves.</summary>
    public static readonly Rgba Leaf = new(86, 160, 84);
    /// <summary>Sunlit leaves.</summary>
    public static readonly Rgba LeafLight = new(120, 190, 96);
    /// <summary>Lawn.</summary>
    public static readonly Rgba Grass = new(118, 178, 92);
    /// <summary>Asphalt.</summary>
    public static readonly Rgba Road = new(72, 74, 82);
    /// <summary>Road markings.</summary>
    public static readonly Rgba Marking = new(240, 236, 220);
    /// <summary>Pavement.</summary>
    public static readonly Rgba Pavement = new(188, 184, 176);
    /// <summary>Wooden floor.</summary>
    public static readonly Rgba WoodFloor = new(196, 150, 104);
    /// <summary>Dark wood furniture.</summary>
    public static readonly Rgba WoodDark = new(128, 88, 60);
    /// <summary>Light wood furniture.</summary>
    public static readonly Rgba WoodLight = new(214, 176, 128);
    /// <summary>Bedroom walls (soft lilac).</summary>
    public static readonly Rgba WallLilac = new(206, 190, 226);
    /// <summary>Bathroom tiles (mint).</summary>
    public static readonly Rgba TileMint = new(178, 226, 214);
    /// <summary>Living-room walls (cream).</summary>
    public static readonly Rgba WallCream = new(240, 228, 204);
    /// <summary>White porcelain, sheets.</summary>
    public static readonly Rgba Porcelain = new(246, 246, 242);
    /// <summary>Chrome taps and poles.</summary>
    public static readonly Rgba Chrome = new(190, 198, 208);
    /// <summary>House bricks.</summary>
    public static readonly Rgba Brick = new(184, 96, 78);
    /// <summary>Roof tiles.</summary>
    public static readonly Rgba Roof = new(96, 70, 82);
    /// <summary>Window glass.</summary>
    public static readonly Rgba Glass = new(150, 200, 230);
    /// <summary>School lockers blue.</summary>
    public static readonly Rgba Locker = new(70, 120, 190);
    /// <summary>Lockers red accent.</summary>
    public static readonly Rgba LockerRed = new(204, 84, 80);
    /// <summary>Hallway floor tiles.</summary>
    public static readonly Rgba HallFloor = new(214, 208, 196);
    /// <summary>Hallway walls.</summary>
    public static readonly Rgba HallWall = new(232, 226, 210);
    /// <summary>Blackboard green.</summary>
    public static readonly Rgba Board = new(46, 86, 70);
    /// <summary>School yellow (bus, trims).</summary>
    public static readonly Rgba SchoolYellow = new(250, 190, 40);
    /// <summary>Soft fabric pink (bed, rug).</summary>
    public static readonly Rgba FabricPink = new(236, 150, 170);
    /// <summary>Soft fabric blue.</summary>
    public static readonly Rgba FabricBlue = new(120, 160, 220);
    /// <summary>Dark metal.</summary>
    public static readonly Rgba Metal = new(80, 86, 96);
}
