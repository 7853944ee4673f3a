namespace SprinkleStreet.Game;

/// <summary>
/// The pictures a customer can ask for, per item number: main choices, decorations and (for the milkshake) the
/// fruit that goes with each main choice. The stations show the same pictures in the same order, so a choice's
/// index and picture name match the order board.
/// </summary>
public static class OrderMenu
{
    private static readonly string[][] s_main =
    [
        ["fries_box_red", "fries_box_blue", "fries_box_green", "fries_box_yellow"],
        ["cake_strawberry", "cake_kiwi", "cake_blueberry", "cake_orange", "cake_apple"],
        ["milkshake_apple", "milkshake_banana", "milkshake_strawberry"],
        ["donut_cream_pink", "donut_cream_chocolate", "donut_cream_vanilla", "donut_cream_mint"],
        ["cupcake_icing_pink", "cupcake_icing_chocolate", "cupcake_icing_vanilla", "cupcake_icing_blue"],
        ["glaze_candy_heart", "glaze_candy_star", "glaze_candy_bean", "glaze_candy_flower"],
        ["cookie_cream_pink", "cookie_cream_chocolate", "cookie_cream_vanilla", "cookie_cream_mint"],
    ];

    private static readonly string[][] s_deco =
    [
        ["sauce_ketchup", "sauce_mayo", "sauce_cheese", "sauce_mustard"],
        [
            "cake_candy_cherry", "cake_candy_strawberry", "cake_candy_heart", "cake_candy_star", "cake_candy_lollipop", "cake_candy_macaron",
            "cake_candy_truffle", "cake_candy_gummy_bear", "cake_candy_flower", "cake_candy_wrapped", "cake_candy_donut", "cake_candy_cookie",
            "cake_candle_1", "cake_candle_2", "cake_candle_3",
        ],
        ["shake_topping_cream", "shake_topping_cherry", "shake_topping_wafer", "shake_topping_sprinkles"],
        ["donut_candy_heart", "donut_candy_star", "donut_candy_bean", "donut_candy_drop"],
        [
            "cupcake_topping_cherry", "cupcake_topping_heart", "cupcake_topping_star", "cupcake_topping_flower",
            "cupcake_cone_strawberry", "cupcake_cone_chocolate", "cupcake_cone_mint",
        ],
        ["glaze_pink", "glaze_chocolate", "glaze_lemon", "glaze_blue"],
        ["cookie_candy_heart", "cookie_candy_star", "cookie_candy_button", "cookie_candy_flower"],
    ];

    private static readonly string[] s_milkshakeFruit = ["fruit_apple", "fruit_banana", "fruit_strawberry"];

    public const int Items = 7;

    /// <summary>Main choices of item 1..7 (empty outside that range).</summary>
    public static IReadOnlyList<string> Main(int item) => item is >= 1 and <= Items ? s_main[item - 1] : [];

    public static IReadOnlyList<string> Decorations(int item) => item is >= 1 and <= Items ? s_deco[item - 1] : [];

    /// <summary>The fruit shown beside each main choice; empty for foods without fruit.</summary>
    public static IReadOnlyList<string> Fruit(int item) => item == 3 ? s_milkshakeFruit : [];

    /// <summary>The pictures the board of item 1..7 can show (none outside that range).</summary>
    public static IEnumerable<string> BoardPictures(int item) => Main(item).Concat(Decorations(item)).Concat(Fruit(item));

    /// <summary>Every picture of every board, for preloading.</summary>
    public static IEnumerable<string> AllPictures() => s_main.SelectMany(m => m).Concat(s_deco.SelectMany(d => d)).Concat(s_milkshakeFruit);
}
