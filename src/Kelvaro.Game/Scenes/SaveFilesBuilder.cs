/*
 * Builds the on-screen parts of saving, exporting and importing: two banners, a confirmation
 * window and a settings row. Build hands the failure banner to SaveFailureText and everything else
 * to one SaveFileActions, which it returns. Banners and window start hidden, and the buttons call
 * straight into SaveFileActions.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// What the screen says about the save file: the banner while saving fails, the line that tells where an
/// export went or why an import was refused, the window that confirms an import, and the export row of the
/// settings.
/// </summary>
internal static class SaveFilesBuilder
{
    private const float BannerHeight = 130;
    private static readonly Color FailureColor = Color.FromBytes(200, 40, 40);

    /// <summary>Builds the banners and the window over everything under <paramref name="canvas"/>, and the export row.</summary>
    public static SaveFileActions Build(Scene scene, Transform canvas, ScrollView settings)
    {
        // Holds both components on an object of its own, apart from the banners and the window,
        // which are switched off.
        var scripts = scene.Create("SaveFiles", canvas);

        var (failureBanner, failureLabel) = Banner(scene, canvas, "SaveFailure", -(HeaderBuilder.Height + 40), FailureColor);
        var failure = scripts.Add<SaveFailureText>();
        (failure.banner, failure.label) = (failureBanner, failureLabel);

        // Sits below the failure banner so that both can show at once: that one ends 40 + 130 =
        // 170 under the header and this one starts at 190, leaving 20 between them.
        var (notice, noticeLabel) = Banner(scene, canvas, "SaveNotice", -(HeaderBuilder.Height + 60 + BannerHeight), Theme.Header);
        var actions = scripts.Add<SaveFileActions>();
        (actions.notice, actions.noticeLabel) = (notice, noticeLabel);
        BuildConfirmWindow(scene, canvas, actions);
        BuildExportRow(scene, settings, actions);
        return actions;
    }

    /// <summary>
    /// top is measured from the canvas's upper edge and is negative going down. The banner comes
    /// back hidden, for the component that receives it to show.
    /// </summary>
    private static (SceneObject Banner, Label Label) Banner(Scene scene, Transform canvas, string name, float top, Color color)
    {
        var rect = Widgets.Rect(scene, name, canvas, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(-40, BannerHeight));
        Widgets.Image(rect, color.WithAlpha(0.95f), cornerRadius: 30);
        var label = Widgets.Label(Widgets.Fill(scene, "Text", rect.Transform, 16), "", 38, Theme.InkOnDark);
        label.WordWrap = true;
        rect.Owner.SetActive(false);
        return (rect.Owner, label);
    }

    private static void BuildConfirmWindow(Scene scene, Transform canvas, SaveFileActions actions)
    {
        var (root, panel) = Widgets.DimmedWindow(scene, "ImportWindow", canvas, new Vector2(900, 560));
        var message = Widgets.Rect(scene, "Message", panel.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(0, 70), new Vector2(-80, 300));
        actions.confirmMessage = Widgets.Label(message, "", Theme.BodySize, Theme.Ink);
        actions.confirmMessage.WordWrap = true;

        // In a panel 560 high the message ends 360 from the top and the buttons start at 390.
        var (replace, replaceCaption) = Widgets.Button(FootButton(scene, "Replace", panel.Transform, 1), "", Theme.Accent);
        var (cancel, cancelCaption) = Widgets.Button(FootButton(scene, "Cancel", panel.Transform, -1), "", Theme.Disabled);
        // No handler here closes the window; SaveFileActions gets it as confirmWindow and decides
        // on both answers.
        replace.OnClick.Bind(actions.ConfirmImport);
        cancel.OnClick.Bind(actions.CancelImport);
        (actions.confirmWindow, actions.replaceCaption, actions.cancelCaption) = (root.Owner, replaceCaption, cancelCaption);
        root.Owner.SetActive(false);
    }

    // side 1 the right half of the window's foot, -1 the left.
    private static UiRect FootButton(Scene scene, string name, Transform panel, int side) =>
        Widgets.Rect(scene, name, panel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(side * 210, 50), new Vector2(360, 120));

    /// <summary>
    /// Must run before SettingsPanelBuilder.BuildKeyList, which places its block under the lowest
    /// row it finds. Row 6 starts at 130 + 6 * 188 = 1258 from the top; with row 5 still the
    /// lowest, the key list would start at that same height and the two would overlap.
    /// </summary>
    private static void BuildExportRow(Scene scene, ScrollView settings, SaveFileActions actions)
    {
        var content = Widgets.ContentOf(settings);
        var row = SettingsPanelBuilder.Row(scene, content.Transform, 6, "SaveData", "scroll", Captions.SaveFiles.Row);
        // Has the same offset and size as the switches of the other rows, so the button lines up
        // with them.
        var rect = Widgets.Rect(scene, "Export", row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(220, 110));
        var (export, caption) = Widgets.Button(rect, "", Theme.Accent);
        Widgets.Localise(caption, Captions.SaveFiles.Export);
        export.OnClick.Bind(actions.Export);
    }
}
