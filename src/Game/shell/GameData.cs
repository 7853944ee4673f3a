using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The store facade for achievement data. Every scene may carry one; the first made in a run stays (across scene
/// loads) and later copies remove themselves at once. Its operations do not need the instance.
/// </summary>
public sealed class GameData : Component
{
    private static readonly RunSlot<GameData?> s_instance = new();

    public static GameData? Instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
            return;
        }

        DestroyImmediate(GameObject);
    }

    public static float GetAchievementProgressData(string name) => Prefs.GetFloat(name, 0f);

    public static void SetAchievementProgressData(string name, float value) => Prefs.SetFloat(name, value);

    public static bool GetAchievemenClaim(string name) => Prefs.GetInt(name, 0) == 1;

    public static void SetAchievemenClaim(string name, bool value) => StoreFlags.SetBool(name, value);

    public static bool GetAchievemenIsUnlock(string name) => Prefs.GetInt(name + "unlock", 0) == 1;

    public static void SetAchievemenIsUnlock(string name, bool value) => StoreFlags.SetBool(name + "unlock", value);
}
