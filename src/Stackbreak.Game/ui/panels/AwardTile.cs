using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>The icon and amount of one award on a reward tile of the daily panels.</summary>
internal static class AwardTile
{
    /// <summary>
    /// Shows the award as the battle shows every reward row. Double damage has no row picture
    /// there and would leave the tile's last picture; it gets its own icon and its seconds.
    /// </summary>
    public static void Show(GameObject imgObj, GameObject textObj, int type, string num)
    {
        Game game = Game.instance;
        if (type == 9)
        {
            if (imgObj.GetComponent<Image>() is { } image && game.m_Award_Sprites.Length > 8) image.Sprite = game.m_Award_Sprites[8];
            WidgetText.Set(textObj, "+ " + UI_Config.OnTimeText((int)TableText.ToFloat(num)));
            return;
        }
        game.OnShowAward_0(imgObj, textObj, type, num);
    }
}
