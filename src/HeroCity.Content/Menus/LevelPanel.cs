/*
 * Builds the level selection dialog: a grid of numbered tiles with lock overlays above and the
 * navigation buttons below. Build makes the tiles and locks from the length of the level table and
 * gives both arrays to the LevelSelectionHandler, which receives the tile presses and the Play and
 * Back buttons. The MainMenuHandler gets the panel, the coin text and the button back to the
 * heroes. TileOffset places tiles and locks alike, so each lock covers its own tile.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The level selection: a tile for each level of the table, with lock overlays with lock overlays, Next, Back and the way back to the heroes.</summary>
internal static class LevelPanel
{
    /// <summary>
    /// Read from the table, so adding a level adds a tile. The grid is sized for two rows, which
    /// holds up to 12 levels.
    /// </summary>
    static int Levels => LevelTable.Levels.Length;
    const int PerRow = 6;
    const float Tile = 190, Gap = 36;

    /// <summary>
    /// The level table must not be empty, because the lock array is one shorter than the tile
    /// array.
    /// </summary>
    public static LevelSelectionHandler Build(SceneObject canvas, MainMenuHandler menu)
    {
        var (panel, card) = Dialog(canvas, "LevelSelection", new Vector2(1500, 900), "CHOOSE A LEVEL");
        menu.LevelSelection = panel;
        menu.CoinsText3 = Coins(panel, "CoinsText3", TopRight, new Vector2(-30, -30));
        var handler = panel.AddComponent<LevelSelectionHandler>(h =>
        {
            h.normal = MenuSprites.LevelNormal;
            h.selected = MenuSprites.LevelSelected;
        });

        // Six tiles and five gaps give a width of 6 × 190 + 5 × 36 = 1320; two rows and one gap
        // give a height of 416.
        var grid = Rect(card, "LevelGrid", Center, new Vector2(PerRow * Tile + (PerRow - 1) * Gap, 2 * Tile + Gap), new Vector2(0, 40));
        var levels = new SceneObject?[Levels];
        // Level 1 has no lock, so the lock of level n is at index n - 2 while its tile is at n -
        // 1. Level 3, for example, has tile 2 and lock 1.
        var locks = new SceneObject?[Levels - 1];
        for (int i = 0; i < Levels; i++)
            levels[i] = LevelTile(grid, handler, i + 1, TileOffset(i));
        // The locks come after the tiles so they draw on top of them.
        for (int i = 1; i < Levels; i++)
        {
            var lockObj = Image(grid, "Lock" + (i + 1), TopLeft, new Vector2(Tile, Tile), TileOffset(i), Color.Hex("#0E1A36F5"), UiSprites.Panel).Owner;
            // The overlay is just a picture and lets taps through; whether a level can be pressed
            // depends on the tile's button.
            lockObj.GetComponent<UiImage>()!.RaycastTarget = false;
            Image(lockObj, "LockIcon" + (i + 1), Center, new Vector2(90, 90), Vector2.Zero, Palette.TextDim, GameIcons.Get("lock")).RaycastTarget = false;
            locks[i - 1] = lockObj;
        }
        // Handed over after both loops, when the arrays are complete.
        handler.LevelObjs = levels;
        handler.LockObjs = locks;

        var next = IconButton(card, "NextButtonClick", "PLAY", "next", Bottom, new Vector2(420, 130), new Vector2(330, 50), Palette.Success, 50);
        next.IsDefault = true;
        next.Wire(handler, nameof(LevelSelectionHandler.NextButtonClick));
        IconButton(card, "levelBAckBtn", "HEROES", "shield", Bottom, new Vector2(360, 120), new Vector2(-80, 55), Palette.Primary, 42)
            .Wire(menu, nameof(MainMenuHandler.levelBAckBtn));
        var back = IconButton(card, "BackButtonClick", "BACK", "arrow-left", Bottom, new Vector2(320, 120), new Vector2(-470, 55), Palette.Muted, 42);
        back.IsCancel = true;
        back.Wire(handler, nameof(LevelSelectionHandler.BackButtonClick));
        return handler;
    }

    /// <summary>
    /// Offset from the grid's top left corner for a zero-based index; y is negative because rows go
    /// down.
    /// </summary>
    static Vector2 TileOffset(int i)
    {
        int row = i / PerRow, col = i % PerRow;
        // The second row of five sits centred under the first row of six.
        float shift = row == 1 ? (Tile + Gap) / 2 : 0;
        // For i = 7, row 1 and column 1 give x = 113 + 226 = 339 and y = -226. The shift of 113 is
        // half of the one tile and gap that a row of five lacks.
        return new Vector2(shift + col * (Tile + Gap), -row * (Tile + Gap));
    }

    /// <summary>
    /// Takes the level number counted from 1, which is also what the handler receives on a press.
    /// </summary>
    static SceneObject LevelTile(SceneObject grid, LevelSelectionHandler handler, int level, Vector2 offset)
    {
        var tile = Rect(grid, "Level" + level, TopLeft, new Vector2(Tile, Tile), offset);
        tile.AddComponent<UiImage>(i => i.Sprite = MenuSprites.LevelNormal);
        // Just the first level can be pressed as built; the others stay disabled until something
        // enables their buttons.
        var b = tile.AddComponent<UiButton>(b => b.Interactable = level == 1);
        b.Wire(handler, nameof(LevelSelectionHandler.LevelButtonPressed), level);
        // The first child: a spark on every tile until a level is chosen.
        Image(tile, "LevelHint" + level, TopRight, new Vector2(54, 54), new Vector2(-10, -10), Palette.TitleGold, GameIcons.Get("star")).RaycastTarget = false;
        // The label fills the tile, so it has to ignore taps or it would block the button beneath
        // it. The invariant culture keeps the digits the same on every system.
        var label = Text(tile, "LevelLabel" + level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), Center, new Vector2(Tile, Tile), Vector2.Zero, 86, color: Color.White, bold: true);
        label.RaycastTarget = false;
        return tile;
    }
}
