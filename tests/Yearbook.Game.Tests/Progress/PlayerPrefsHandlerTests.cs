/*
 * Pins how the static PlayerPrefsHandler maps its properties and methods onto integer preference
 * keys, and what it does with odd stored values. The tests that touch state open a TestGame first,
 * since the handler works on whichever store that run provides. They then write through one side
 * and read through the other: the handler on one hand, raw keys through game.Prefs and game.Pref
 * on the other. That fixes the key names as well as the values, so changing a key breaks a test
 * just as it would orphan a player's saved data.
 */
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Progress;

public class PlayerPrefsHandlerTests
{
    [Fact]
    public void A_fresh_store_reads_the_defaults_and_the_first_launch_adds_sound_hair_and_mode_0()
    {
        using var game = new TestGame();
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        Assert.Equal(0, PlayerPrefsHandler.Trophies);
        // The unlock count already reads 1 while IsModeUnlocked(0) is still false: the count and
        // the mode's own flag live under separate keys, mode0_UnlockLevel and mode0.
        Assert.Equal(1, PlayerPrefsHandler.Mode0_UnlockLevel);
        Assert.Equal(1, PlayerPrefsHandler.Mode3_UnlockLevel);
        Assert.False(PlayerPrefsHandler.IsModeUnlocked(0));
        Assert.Equal(0, PlayerPrefsHandler.PlayerHairsNo);
        Assert.Equal(-1, PlayerPrefsHandler.PlayerHatNo);
        Assert.False(PlayerPrefsHandler.GetBool("Sound"));
        // Defaults are handed out without being saved, so the reads above leave the store empty
        // and the launch below still counts as the first.
        Assert.Empty(game.Prefs.Keys);

        Assert.True(FirstLaunchState.WriteIfFirstPlay());

        Assert.True(PlayerPrefsHandler.IsModeUnlocked(0));
        Assert.False(PlayerPrefsHandler.IsModeUnlocked(1));
        Assert.True(PlayerPrefsHandler.IsPlayerHairsUnlocked(0));
        Assert.True(PlayerPrefsHandler.GetBool("Sound"));
        Assert.True(PlayerPrefsHandler.GetBool("Music"));
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        Assert.Equal(1, game.Pref("mode0"));
        Assert.Equal(1, game.Pref("playerHairsNo0"));

        // A second launch keeps what the player changed since.
        PlayerPrefsHandler.SetBool("Sound", false);
        // False means nothing was written. A second write would turn Sound back to true and lose
        // the player's choice.
        Assert.False(FirstLaunchState.WriteIfFirstPlay());
        Assert.False(PlayerPrefsHandler.GetBool("Sound"));
    }

    /// <summary>
    /// The two overloads treat odd values differently. With a default, only 0 and 1 count as stored
    /// booleans, so 5 with a fallback of false reads false. Without one, anything but 0 is true, so
    /// the same 5 reads true.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    [InlineData(0, true, false)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(-3, true, true)]
    public void GetBool_with_a_default_reads_0_and_1_and_falls_back_on_other_values(int stored, bool fallback, bool expected)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("flag", stored);
        Assert.Equal(expected, PlayerPrefsHandler.GetBool("flag", fallback));
        Assert.Equal(stored != 0, PlayerPrefsHandler.GetBool("flag"));
    }

    [Fact]
    public void Absent_keys_read_as_the_given_default_and_booleans_are_stored_as_0_and_1()
    {
        using var game = new TestGame();
        Assert.True(PlayerPrefsHandler.GetBool("UnlockProduct_Backpack", true));
        Assert.False(PlayerPrefsHandler.GetBool("UnlockProduct_Backpack"));
        PlayerPrefsHandler.SetBool("UnlockProduct_Backpack", true);
        Assert.Equal(1, game.Pref("UnlockProduct_Backpack"));
        PlayerPrefsHandler.SetBool("UnlockProduct_Backpack", false);
        // The second argument differs from 0, so a result of 0 has to come from a stored key:
        // false is written, not expressed by removing the key.
        Assert.Equal(0, game.Pref("UnlockProduct_Backpack", 9));
    }

    [Fact]
    public void Selected_and_owned_looks_use_the_same_prefix_without_colliding()
    {
        using var game = new TestGame();
        PlayerPrefsHandler.PlayerHatNo = 3;
        Assert.Equal(3, game.Pref("playerHatNo"));
        // The selected index is the value under playerHatNo, while ownership is a 1 under that
        // prefix plus the index. Selecting hat 3 therefore grants nothing.
        Assert.False(PlayerPrefsHandler.IsPlayerHatUnlocked(3));
        Assert.False(game.Prefs.HasKey("playerHatNo3"));

        PlayerPrefsHandler.UnlockPlayerHat = 3;
        PlayerPrefsHandler.UnlockPlayerBracelet = 12;
        Assert.True(PlayerPrefsHandler.IsPlayerHatUnlocked(3));
        Assert.True(PlayerPrefsHandler.IsPlayerBraceletUnlocked(12));
        // Bracelet 1 stays locked although the key for 12 begins with the key for 1: ownership
        // goes by the whole key.
        Assert.False(PlayerPrefsHandler.IsPlayerBraceletUnlocked(1));
        Assert.Equal(3, PlayerPrefsHandler.PlayerHatNo);
        Assert.Equal(1, game.Pref("playerBraceletNo12"));
    }

    [Fact]
    public void Mode_4_unlocks_without_an_unlock_count_and_only_balances_clamp()
    {
        using var game = new TestGame();
        PlayerPrefsHandler.UnlockMode = 4;
        Assert.True(PlayerPrefsHandler.IsModeUnlocked(4));
        Assert.Equal(1, game.Pref("mode4"));
        Assert.DoesNotContain("mode4_UnlockLevel", game.Prefs.Keys);

        // The setter clamps before it saves, so 0 and not -50 reaches the store.
        PlayerPrefsHandler.Coins = -50;
        PlayerPrefsHandler.CurrentLevel = 17;
        Assert.Equal(0, PlayerPrefsHandler.Coins);
        Assert.Equal(0, game.Pref("Coins"));
        Assert.Equal(17, game.Pref("currentLevel"));
        PlayerPrefsHandler.Trophies = 4;
        // Trophies are kept under the key Pacifier; the property name and the saved name differ.
        Assert.Equal(4, game.Pref("Pacifier"));
    }

    [Fact]
    public void Achievements_keep_their_earned_and_collected_flags_apart()
    {
        using var game = new TestGame();
        PlayerPrefsHandler.SetUnlockedAchievement(7);
        Assert.Equal(1, PlayerPrefsHandler.GetUnlockedAchievement(7));
        Assert.Equal(0, PlayerPrefsHandler.GetClaimedAchievement(7));
        Assert.Equal(1, game.Pref("unlockAchievement7"));
        PlayerPrefsHandler.SetClaimedAchievement(7);
        Assert.Equal(1, game.Pref("claimedAchievement7"));
    }

    /// <summary>
    /// Modes 0 to 4 have their own names. An index on either side of that range, such as 7 or -1,
    /// gets the name of mode 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "Freshman")]
    [InlineData(1, "Sophomore")]
    [InlineData(2, "JuniorYear")]
    [InlineData(3, "SeniorYear")]
    [InlineData(4, "FightClub")]
    [InlineData(7, "Freshman")]
    [InlineData(-1, "Freshman")]
    public void Mode_names(int mode, string name) => Assert.Equal(name, PlayerPrefsHandler.GetModeName(mode));

    [Fact]
    public void Process_wide_values_start_over_with_each_run()
    {
        // A using block ends the first run before the second starts; a using declaration would
        // keep it alive to the end of the method.
        using (new TestGame())
        {
            Assert.Equal(GameQuality.Low, PlayerPrefsHandler.QualityState);
            Assert.Equal("mediation", PlayerPrefsHandler.AdsAbTestingVariant);
            PlayerPrefsHandler.QualityState = GameQuality.High;
            PlayerPrefsHandler.AdsAbTestingVariant = "both";
        }
        using var next = new TestGame();
        Assert.Equal(GameQuality.Low, PlayerPrefsHandler.QualityState);
        Assert.Equal("mediation", PlayerPrefsHandler.AdsAbTestingVariant);
    }

    /// <summary>
    /// The sum stops at both ends of the range: int.MaxValue - 10 plus 1000 would wrap to a
    /// negative number in plain int arithmetic. A negative stored balance counts as 0 before the
    /// addition, so -40 plus 10 gives 10, where clamping only the sum of -30 would give 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 1500)]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(300, -1000, 0)]
    [InlineData(-40, 10, 10)]
    public void Adding_coins_and_trophies_saturates_instead_of_wrapping(int stored, int added, int expected)
    {
        using var game = new TestGame();
        // Written past the handler, because its setter would turn the -40 of the last row into 0.
        game.Prefs.SetInt("Coins", stored);
        game.Prefs.SetInt("Pacifier", stored);

        PlayerPrefsHandler.AddCoins(added);
        PlayerPrefsHandler.AddTrophies(added);

        Assert.Equal(expected, game.Pref("Coins"));
        Assert.Equal(expected, game.Pref("Pacifier"));
    }

    /// <summary>
    /// A price is paid when it lies from 0 up to the balance, both ends included. A price of -50 is
    /// refused, as subtracting it would add coins. A stored -20 reads as 0, which still covers a
    /// price of 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, true, 600)]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(1000, 1001, false, 1000)]
    [InlineData(1000, -50, false, 1000)]
    [InlineData(-20, 0, true, 0)]
    public void Spending_pays_only_a_covered_price(int stored, int price, bool paid, int left)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("Coins", stored);

        Assert.Equal(paid, PlayerPrefsHandler.TrySpendCoins(price));
        Assert.Equal(left, PlayerPrefsHandler.Coins);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-7, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(9, 9, false)]
    public void An_unlock_count_below_1_reads_as_1_with_one_log_line_and_a_high_one_as_stored(int stored, int read, bool logged)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("mode0_UnlockLevel", stored);

        Assert.Equal(read, PlayerPrefsHandler.Mode0_UnlockLevel);
        // The second read is there for the log check: the value is corrected on both reads but
        // reported once.
        Assert.Equal(read, PlayerPrefsHandler.Mode0_UnlockLevel);

        // The rows for 0 and -7 both expect exactly one line with the same text, so lines logged
        // by an earlier run must not remain in Log.Lines.
        Assert.Equal(logged ? 1 : 0, Yearbook.Platform.Log.Lines.Count(l => l.Contains("'mode0_UnlockLevel' is", StringComparison.Ordinal)));
        Assert.Equal(stored, game.Pref("mode0_UnlockLevel")); // reading mends nothing on disk by itself
    }
}
