
namespace Yearbook.Game.Content.Characters;

/// <summary>The classmates who turn up for the water fights, in their summer clothes.</summary>
public static class SplashCrew
{
    /// <summary>Priya, the science-fair champion with a very good aim.</summary>
    public static readonly CharacterLook Priya = new()
    {
        Name = "Priya", Body = BodyType.Female, Height = 1.6f, Build = 0.93f, HeadSize = 1.1f, Skin = new(180, 120, 84),
        Hair = HairStyle.Long, HairColor = new(30, 22, 20), EyeColor = new(50, 32, 22),
        Top = new(250, 120, 90), Bottom = new(240, 240, 230), Shoes = new(60, 140, 200), Shorts = true,
    };

    /// <summary>Sam, the drummer of the school band, loud in everything.</summary>
    public static readonly CharacterLook Sam = new()
    {
        Name = "Sam", Body = BodyType.Male, Height = 1.74f, Build = 1.08f, HeadSize = 1.06f, Skin = new(120, 80, 56),
        Hair = HairStyle.Buzz, HairColor = new(25, 20, 18), EyeColor = new(40, 28, 20),
        Top = new(250, 210, 50), Bottom = new(40, 60, 110), Shoes = new(245, 245, 245), Shorts = true,
    };

    /// <summary>Omar, the class president, who swears he is neutral.</summary>
    public static readonly CharacterLook Omar = new()
    {
        Name = "Omar", Body = BodyType.Male, Height = 1.7f, Build = 0.98f, HeadSize = 1.08f, Skin = new(200, 146, 104),
        Hair = HairStyle.Quiff, HairColor = new(40, 28, 22), EyeColor = new(60, 40, 28),
        Top = new(120, 80, 200), Bottom = new(200, 190, 160), Shoes = new(40, 40, 45), Shorts = true,
    };

    /// <summary>Nina, captain of the swim team: getting wet is her job.</summary>
    public static readonly CharacterLook Nina = new()
    {
        Name = "Nina", Body = BodyType.Female, Height = 1.66f, Build = 0.96f, HeadSize = 1.06f, Skin = new(246, 212, 186),
        Hair = HairStyle.Ponytail, HairColor = new(230, 190, 110), EyeColor = new(60, 100, 170),
        Top = new(40, 190, 140), Bottom = new(30, 50, 90), Shoes = new(250, 250, 250), Shorts = true,
    };

    /// <summary>Kim, the yearbook photographer, camera strap and all.</summary>
    public static readonly CharacterLook Kim = new()
    {
        Name = "Kim", Body = BodyType.Female, Height = 1.55f, Build = 0.9f, HeadSize = 1.12f, Skin = new(236, 196, 160),
        Hair = HairStyle.Bob, HairColor = new(20, 18, 22), EyeColor = new(40, 30, 24),
        Top = new(236, 90, 150), Bottom = new(70, 70, 80), Shoes = new(250, 200, 60), Skirt = true,
    };
}
