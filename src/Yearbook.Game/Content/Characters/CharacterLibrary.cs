using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>The cast of the story, each told apart by figure, proportions, hair and colours.</summary>
public static class CharacterLibrary
{
    private static readonly Rgba Fair = new(246, 208, 178);
    private static readonly Rgba Light = new(236, 188, 150);
    private static readonly Rgba Tan = new(208, 150, 108);
    private static readonly Rgba Brown = new(150, 100, 70);
    private static readonly Rgba Deep = new(105, 68, 48);

    /// <summary>Mia, the student, in her school clothes.</summary>
    public static readonly CharacterLook Mia = new()
    {
        Name = "Mia", Body = BodyType.Female, Height = 1.6f, Build = 0.95f, HeadSize = 1.12f, Skin = Light,
        Hair = HairStyle.Ponytail, HairColor = new(120, 70, 40), EyeColor = new(60, 110, 70),
        Top = new(40, 170, 170), Bottom = new(60, 80, 140), Shoes = new(245, 245, 245),
    };

    /// <summary>Mia first thing in the morning, in pyjamas, hair down.</summary>
    public static readonly CharacterLook MiaPyjamas = Mia with
    {
        Name = "MiaPyjamas", Hair = HairStyle.Long, Top = new(250, 175, 200), Bottom = new(250, 175, 200),
        Shoes = new(230, 160, 185), LongSleeves = true,
    };

    /// <summary>Mia dressed up (picture day, prom).</summary>
    public static readonly CharacterLook MiaDress = Mia with
    {
        Name = "MiaDress", Hair = HairStyle.Bun, Top = new(180, 60, 150), Bottom = new(180, 60, 150),
        Shoes = new(60, 30, 60), Skirt = true, Dress = true,
    };

    /// <summary>Mia in the floral sundress she buys for picture day.</summary>
    public static readonly CharacterLook MiaSundress = Mia with
    {
        Name = "MiaSundress", Hair = HairStyle.Long, Top = new(255, 214, 120), Bottom = new(236, 104, 164),
        Shoes = new(250, 250, 240), Skirt = true, Pattern = Outfit.Checks,
    };

    /// <summary>Mia in her graduation gown.</summary>
    public static readonly CharacterLook MiaGown = Mia with
    {
        Name = "MiaGown", Hair = HairStyle.Long, Top = new(30, 40, 110), Bottom = new(30, 40, 110),
        Shoes = new(20, 20, 20), LongSleeves = true, Skirt = true, Dress = true,
    };

    /// <summary>Mia in the red gown she wears to the prom.</summary>
    public static readonly CharacterLook MiaPromGown = Mia with
    {
        Name = "MiaPromGown", Hair = HairStyle.Long, Top = new(206, 40, 60), Bottom = new(206, 40, 60),
        Shoes = new(200, 30, 50), Skirt = true, Dress = true,
    };

    /// <summary>Zoe, Mia's best friend.</summary>
    public static readonly CharacterLook Zoe = new()
    {
        Name = "Zoe", Body = BodyType.Female, Height = 1.56f, Build = 0.92f, HeadSize = 1.12f, Skin = Brown,
        Hair = HairStyle.Pigtails, HairColor = new(25, 20, 20), EyeColor = new(40, 28, 20),
        Top = new(250, 200, 60), Bottom = new(150, 70, 170), Shoes = new(250, 90, 110), Skirt = true, Pattern = Outfit.Trim,
    };

    /// <summary>Jake, a classmate.</summary>
    public static readonly CharacterLook Jake = new()
    {
        Name = "Jake", Body = BodyType.Male, Height = 1.68f, Build = 1f, HeadSize = 1.1f, Skin = Fair,
        Hair = HairStyle.Quiff, HairColor = new(220, 180, 90), EyeColor = new(60, 100, 170),
        Top = new(200, 50, 50), Bottom = new(70, 70, 75), Shoes = new(30, 30, 35), LongSleeves = true, Pattern = Outfit.Checks,
    };

    /// <summary>Ava, a senior who knows her way around.</summary>
    public static readonly CharacterLook Senior = new()
    {
        Name = "Ava", Body = BodyType.Female, Height = 1.7f, Build = 0.95f, HeadSize = 1.04f, Skin = Tan,
        Hair = HairStyle.Bob, HairColor = new(40, 25, 20), EyeColor = new(50, 35, 25),
        Top = new(245, 245, 240), Bottom = new(30, 30, 40), Shoes = new(140, 30, 40),
    };

    /// <summary>Mr Carter, the homeroom teacher.</summary>
    public static readonly CharacterLook Teacher = new()
    {
        Name = "MrCarter", Body = BodyType.Male, Height = 1.78f, Build = 1.02f, Skin = Deep,
        Hair = HairStyle.Buzz, HairColor = new(30, 25, 25), EyeColor = new(40, 28, 20),
        Top = new(150, 160, 110), Bottom = new(90, 75, 60), Shoes = new(70, 45, 30), LongSleeves = true,
    };

    /// <summary>Coach Ramos, the basketball coach.</summary>
    public static readonly CharacterLook Coach = new()
    {
        Name = "CoachRamos", Body = BodyType.Male, Height = 1.85f, Build = 1.2f, Skin = Tan,
        Hair = HairStyle.Bald, HairColor = new(50, 40, 35), EyeColor = new(50, 35, 25),
        Top = new(230, 120, 30), Bottom = new(40, 40, 45), Shoes = new(250, 250, 250), Shorts = true, Pattern = Outfit.Trim,
    };

    /// <summary>Principal Grant, who hands out the diplomas.</summary>
    public static readonly CharacterLook Principal = new()
    {
        Name = "PrincipalGrant", Body = BodyType.Female, Height = 1.68f, Build = 1.05f, Skin = Fair,
        Hair = HairStyle.Bun, HairColor = new(170, 170, 175), EyeColor = new(80, 90, 110),
        Top = new(90, 40, 60), Bottom = new(90, 40, 60), Shoes = new(40, 30, 30), LongSleeves = true, Skirt = true,
    };

    /// <summary>Leo, the boy next door who always runs late for the bus.</summary>
    public static readonly CharacterLook Neighbour = new()
    {
        Name = "Leo", Body = BodyType.Male, Height = 1.5f, Build = 0.9f, HeadSize = 1.16f, Skin = Light,
        Hair = HairStyle.Short, HairColor = new(160, 60, 30), EyeColor = new(60, 110, 70),
        Top = new(60, 150, 60), Bottom = new(70, 110, 170), Shoes = new(230, 60, 50), Shorts = true, Pattern = Outfit.Stripes,
    };

    /// <summary>Mrs Lee, the neighbour from across the street.</summary>
    public static readonly CharacterLook Neighbour2 = new()
    {
        Name = "MrsLee", Body = BodyType.Female, Height = 1.58f, Build = 1.08f, Skin = Fair,
        Hair = HairStyle.Short, HairColor = new(60, 55, 55), EyeColor = new(40, 28, 20),
        Top = new(120, 170, 220), Bottom = new(80, 80, 90), Shoes = new(120, 90, 70), LongSleeves = true,
    };

    /// <summary>Mr Boyd, the hall monitor.</summary>
    public static readonly CharacterLook HallMonitor = new()
    {
        Name = "MrBoyd", Body = BodyType.Male, Height = 1.82f, Build = 1.12f, Skin = Light,
        Hair = HairStyle.Short, HairColor = new(90, 70, 55), EyeColor = new(60, 70, 80),
        Top = new(60, 70, 90), Bottom = new(50, 50, 60), Shoes = new(25, 25, 25), LongSleeves = true,
    };

    /// <summary>Mrs Diaz, who runs the cafeteria counter.</summary>
    public static readonly CharacterLook LunchLady = new()
    {
        Name = "MrsDiaz", Body = BodyType.Female, Height = 1.6f, Build = 1.15f, Skin = Tan,
        Hair = HairStyle.Bun, HairColor = new(50, 35, 30), EyeColor = new(50, 35, 25),
        Top = new(245, 245, 245), Bottom = new(70, 110, 160), Shoes = new(245, 245, 245),
    };

    /// <summary>Mr Okafor, the taxi driver who knows every street in town.</summary>
    public static readonly CharacterLook TaxiDriver = new()
    {
        Name = "MrOkafor", Body = BodyType.Male, Height = 1.76f, Build = 1.1f, Skin = Deep,
        Hair = HairStyle.Short, HairColor = new(25, 20, 20), EyeColor = new(40, 28, 20),
        Top = new(250, 200, 40), Bottom = new(40, 40, 50), Shoes = new(30, 30, 30),
    };

    /// <summary>Ms Rivera, the driving instructor.</summary>
    public static readonly CharacterLook Instructor = new()
    {
        Name = "MsRivera", Body = BodyType.Female, Height = 1.68f, Build = 1.02f, Skin = Light,
        Hair = HairStyle.Bob, HairColor = new(70, 45, 35), EyeColor = new(50, 35, 25),
        Top = new(235, 110, 60), Bottom = new(60, 65, 80), Shoes = new(40, 40, 45), LongSleeves = true,
    };

    /// <summary>Ms Bloom, the art teacher, paint on her apron.</summary>
    public static readonly CharacterLook ArtTeacher = new()
    {
        Name = "MsBloom", Body = BodyType.Female, Height = 1.64f, Build = 1f, Skin = Tan,
        Hair = HairStyle.Long, HairColor = new(70, 35, 25), EyeColor = new(50, 35, 25),
        Top = new(236, 120, 60), Bottom = new(60, 60, 110), Shoes = new(240, 200, 60),
    };

    /// <summary>Mr Hale, the librarian who hands out the finals.</summary>
    public static readonly CharacterLook Librarian = new()
    {
        Name = "MrHale", Body = BodyType.Male, Height = 1.8f, Build = 0.95f, Skin = Fair,
        Hair = HairStyle.Short, HairColor = new(175, 175, 180), EyeColor = new(40, 28, 20),
        Top = new(130, 40, 50), Bottom = new(70, 70, 80), Shoes = new(60, 40, 30), LongSleeves = true,
    };

    /// <summary>Mr Rossi, who runs the Bean There cafe.</summary>
    public static readonly CharacterLook CafeManager = new()
    {
        Name = "MrRossi", Body = BodyType.Male, Height = 1.76f, Build = 1.1f, Skin = Light,
        Hair = HairStyle.Quiff, HairColor = new(45, 35, 30), EyeColor = new(70, 50, 35),
        Top = new(250, 250, 246), Bottom = new(40, 40, 48), Shoes = new(70, 40, 25), LongSleeves = true,
    };

    /// <summary>Lily, the barista at the Bean There cafe.</summary>
    public static readonly CharacterLook Barista = new()
    {
        Name = "Lily", Body = BodyType.Female, Height = 1.62f, Build = 0.95f, HeadSize = 1.06f, Skin = Deep,
        Hair = HairStyle.Bun, HairColor = new(25, 18, 16), EyeColor = new(40, 28, 20),
        Top = new(120, 80, 55), Bottom = new(35, 35, 40), Shoes = new(30, 30, 30),
    };

    /// <summary>Ms Park, the school's college counselor.</summary>
    public static readonly CharacterLook Counselor = new()
    {
        Name = "MsPark", Body = BodyType.Female, Height = 1.64f, Build = 1f, Skin = Fair,
        Hair = HairStyle.Bob, HairColor = new(20, 18, 20), EyeColor = new(40, 30, 25),
        Top = new(70, 120, 110), Bottom = new(60, 60, 70), Shoes = new(90, 50, 40), LongSleeves = true, Skirt = true,
    };

    /// <summary>Every look, in the order above.</summary>
    public static readonly IReadOnlyList<CharacterLook> All = new[]
    {
        Mia, MiaPyjamas, MiaDress, MiaGown, MiaPromGown, Zoe, Jake, Senior, Teacher, Coach, Principal, Neighbour, Neighbour2, HallMonitor,
        LunchLady, TaxiDriver, MiaSundress, Instructor, ArtTeacher, Librarian, CafeManager, Barista, Counselor,
    };

    /// <summary>A look by its name, or null.</summary>
    public static CharacterLook? Find(string name)
    {
        foreach (var look in All) if (look.Name == name) return look;
        return null;
    }
}
