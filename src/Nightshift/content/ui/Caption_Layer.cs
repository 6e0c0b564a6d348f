using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The night's captions: three rows at the bottom centre, over the camera button and clear
/// of the display on the left and the map on the right, each a pale line on a dark shade. A
/// canvas of its own over the night's interface, so captions read over the office and over
/// every camera picture; it takes no clicks.
/// </summary>
public static class Caption_Layer
{
    public const string CanvasName = "Captions";

    private const int Rows = 3;
    private const float Row_Width = 760f, Row_Height = 52f, First_Row = 112f, Row_Step = 58f;

    public static Caption_Board Build(Scene scene, Game_Manager manager)
    {
        var canvas = Widgets.AddCanvas(scene, CanvasName);
        var board = canvas.AddComponent<Caption_Board>();
        board.manager = manager;
        for (int i = 0; i < Rows; i++)
        {
            var at = new Vector2(0f, First_Row + (i * Row_Step));
            var shade = Widgets.AddPanel(canvas, $"Caption_Shade_{i}", Vector2.Zero, Vector2.Zero, Color.FromHex(0x050608, Caption_Board.SHADE_ALPHA));
            shade.Shape = ImageShape.Rounded;
            shade.CornerRadius = 10f;
            shade.AcceptsPointer = false;
            shade.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.Bottom, at, new Vector2(Row_Width, Row_Height));
            var text = Widgets.AddLabel(canvas, $"Caption_{i}", string.Empty, Vector2.Zero, Vector2.Zero, 36f, TextAlignment.Center, Color.FromHex(0xF2ECDD));
            text.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.Bottom, at, new Vector2(Row_Width - 20f, Row_Height));
            shade.SceneObject.SetActive(false);
            text.SceneObject.SetActive(false);
            board.rows.Add((text, shade));
        }

        return board;
    }
}
