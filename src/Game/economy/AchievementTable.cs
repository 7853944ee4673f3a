using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The game's achievements: bronze, silver and gold for each food, built when the game starts so progress counts
/// from the first order of a run. Store state is read through <see cref="GameData"/>.
/// </summary>
public static class AchievementTable
{
    /// <summary>Medal names in row order, for pictures and tints.</summary>
    public static readonly string[] Medals = ["Bronze", "Silver", "Gold"];

    private static readonly (string Food, string Title, string[] Keys)[] s_foods =
    [
        ("cakes", "Cake", ["CakeBronzeFree", "CakeSilverFree", "CakeGoldFree"]),
        ("milkshakes", "Milkshake", ["MilkShakeBronzeMenu", "MilkShakeSilverMenu", "MilkShakeGold Menu"]),
        ("donuts", "Donut", ["DonutBronzeMenu", "DonutSilverMenu", "DonutGoldMenu"]),
        ("cupcakes", "Cupcake", ["CupCakeBronzeMenu", "CupCakeSilverMenu", "CupCakeGoldMenu"]),
        ("glazed donuts", "Glazed Donut", ["GlazeDonutBronzeMenu", "GlazeDonutSilverMenu", "GlazeDonutGoldMenu"]),
        ("cookies", "Cookie", ["CookiesBronzeMenu", "CookiesSilverMenu", "CookiesGoldMenu"]),
    ];

    private static readonly float[] s_targets = [120f, 400f, 1000f];
    private static readonly int[] s_rewards = [100, 300, 800];

    public static IReadOnlyList<Achievement> All { get; } = Build();

    private static Achievement[] Build()
    {
        var list = new List<Achievement>();
        foreach (var (food, title, keys) in s_foods)
        {
            for (var m = 0; m < 3; m++)
            {
                list.Add(new Achievement
                {
                    Key = keys[m],
                    Name = $"{title} {Medals[m]}",
                    Description = $"Serve yummy {food}",
                    IconIncomplete = "star_empty",
                    IconComplete = "star_filled",
                    RewardPoints = s_rewards[m],
                    TargetProgress = s_targets[m],
                });
            }
        }

        return [.. list];
    }

    /// <summary>The medal picture of an achievement's row ("medal_bronze", "medal_silver" or "medal_gold").</summary>
    public static string MedalPicture(Achievement a)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (ReferenceEquals(All[i], a) || All[i].Key == a.Key)
            {
                return "medal_" + Medals[i % 3].ToLowerInvariant();
            }
        }

        return "medal_gold";
    }

    public static Achievement? Find(string key) => All.FirstOrDefault(a => a.Key == key);

    public static bool IsComplete(Achievement a) => GameData.GetAchievementProgressData(a.Key) >= a.TargetProgress;

    public static bool IsClaimed(Achievement a) => GameData.GetAchievemenClaim("is" + a.Name);

    /// <summary>Complete achievements whose reward is still waiting, counted from the store.</summary>
    public static int CountUnclaimed(IEnumerable<Achievement>? table = null) =>
        (table ?? All).Count(a => IsComplete(a) && !IsClaimed(a));

    /// <summary>Sets the badges' count from the store, so nothing is counted twice.</summary>
    public static void RecountNotifications() => GlobalConstant.notificationCount = CountUnclaimed();

    /// <summary>Shortest general decimal form of a float ("40", "12.5").</summary>
    public static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void LogUnknown(string key) => Log.Warning($"achievements: no achievement has the key \"{key}\"; its points are kept");
}
