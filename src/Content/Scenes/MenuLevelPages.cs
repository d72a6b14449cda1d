/*
 * Builds the level board on the menu's canvas and hands its pages and arrows to the Menu, whose
 * PreviousPage and NextPage the arrows call. Every page is created up front, stretched over the
 * same board, and nothing here hides any of them. Each level button carries both its open look and
 * a lock panel, and its LevelBtn component holds the references to both.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>The menu's board of level buttons: three levels a page, turned with the arrows at its sides.</summary>
internal static class MenuLevelPages
{
    public const int LevelsPerPage = 3;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(360, 310);
    // Opaque, so a locked button reads "Locked" over its lock alone, not over the open button's label and number.
    private static readonly Color LockShade = Color.FromHex(0x1E2126);

    /// <summary>The board, named and placed as the menu's file gives.</summary>
    public static void Build(SceneObject canvas, Menu menu, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var board = UIKit.Image(canvas, name, anchor, at, size, "panel", UIKit.PanelTint).SceneObject;
        UIKit.Text(board, "Header", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(900, 60), Texts.Get(board.Runtime, "menu_levels"), 44);
        // Rounds up, so a part-filled last page still counts: six levels give (6 + 2) / 3 = 2
        // pages, and seven would give 3.
        var pageCount = (ContentRegistry.LevelCount + LevelsPerPage - 1) / LevelsPerPage;
        menu.pages = new SceneObject?[pageCount];
        for (var p = 0; p < pageCount; p++) menu.pages[p] = Page(board, p, pageCount);
        menu.leftBtn = Arrow(board, "Left Btn", new Vector2(0, 0.5f), -140, "<", menu.PreviousPage);
        menu.rightBtn = Arrow(board, "Right Btn", new Vector2(1, 0.5f), 140, ">", menu.NextPage);
    }

    private static SceneObject Page(SceneObject board, int index, int pageCount)
    {
        var page = board.CreateChild("Page " + (index + 1));
        page.AddComponent<UIRect>().Stretch();
        for (var i = 0; i < LevelsPerPage; i++)
        {
            // Page indexes start at 0 and levels at 1, so page index 1 holds levels 4, 5 and 6.
            var level = index * LevelsPerPage + i + 1;
            // Slots past the last level stay empty, while the others keep their places at x =
            // -440, 0 and 440.
            if (level <= ContentRegistry.LevelCount) LevelButton(page, level, new Vector2((i - 1) * 440, -22));
        }
        // Each page has its own full row of dots with its own one lit, so turning the page needs
        // no recolouring. Dividing by 2f keeps the halves that centre an even count: two pages put
        // the dots at -22 and 22.
        for (var d = 0; d < pageCount; d++)
            UIKit.Image(page, "Dot " + (d + 1), new Vector2(0.5f, 0), new Vector2((d - (pageCount - 1) / 2f) * 44, 22), new Vector2(22, 22), "circle",
                d == index ? Color.White : Color.White.WithAlpha(0.3f));
        return page;
    }

    private static void LevelButton(SceneObject page, int level, Vector2 at)
    {
        var image = UIKit.Image(page, "Level " + level + " Btn", Center, at, ButtonSize, "button", UIKit.ButtonTint, catchesPointer: true);
        var obj = image.SceneObject;
        obj.AddComponent<UIButton>();
        UIKit.Text(obj, "Label", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(320, 56), Texts.Get(page.Runtime, "menu_level"), 40);
        UIKit.Text(obj, "Number", Center, new Vector2(0, 18), new Vector2(200, 130), level.ToString(), 120);
        // Filled in piece by piece below and added to the object only at the end, when its stars,
        // stars panel and lock panel are all set.
        var button = new LevelBtn { levelNum = level, stars = new UIImage?[3], starFilled = UIKit.Sprite(page.Runtime, "star_fill") };
        var stars = UIKit.Node(obj, "Stars Panel", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(320, 100));
        // Stars sit at x = -96, 0 and 96, the middle one 8 higher.
        for (var s = 0; s < 3; s++)
            button.stars[s] = UIKit.Image(stars, "Star " + (s + 1), Center, new Vector2((s - 1) * 96, s == 1 ? 8 : 0), new Vector2(88, 88), "star_empty", Color.White);
        button.starsPanel = stars;
        // The same size as the button and made after its label, number and stars, to cover them
        // all. It needs its own label for that reason.
        var lockPanel = UIKit.Image(obj, "Lock Panel", Center, Vector2.Zero, ButtonSize, "button", LockShade).SceneObject;
        UIKit.Image(lockPanel, "Lock", Center, new Vector2(0, -10), new Vector2(140, 140), "lock", Color.White);
        UIKit.Text(lockPanel, "Label", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(320, 56), Texts.Get(page.Runtime, "menu_locked"), 40).Color = Color.White.WithAlpha(0.8f);
        button.lockPanel = lockPanel;
        obj.AddComponent(button);
    }

    private static SceneObject Arrow(SceneObject board, string name, Vector2 anchor, float x, string label, Action onClick)
    {
        var button = UIKit.Button(board, name, anchor, new Vector2(x, 0), new Vector2(120, 170), label, UIKit.AccentTint, onClick);
        // Relies on UIKit.Button naming its text child "Label"; if that name changed, this would
        // fail with a null reference while the menu is built.
        button.SceneObject.FindChild("Label")!.GetComponent<UIText>()!.FontSize = 90;
        return button.SceneObject;
    }
}
