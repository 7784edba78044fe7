using System.Numerics;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The settings panel: a card with a row each for music, sound, vibration and reduced motion
/// (icon, name, switch), the language chooser and an OK control, over a shade that keeps the
/// screen under it from being pressed. It draws above the menus and the gameplay popups.
/// </summary>
internal static class SettingsPanelBuilder
{
    public const int SortOrder = 40;

    private sealed record Row(string Name, Phrase Label, string Icon, float Y, float FontSize = 62f);

    private static readonly Row[] Rows =
    [
        new("MusicToggle", Phrases.SettingsMusic, "ui/IconMusic", 390),
        new("SoundToggle", Phrases.SettingsSound, "ui/IconSound", 235),
        new("VibrationToggle", Phrases.SettingsVibration, "ui/IconVibration", 80),
        new("ReduceMotionToggle", Phrases.SettingsReduceMotion, "ui/IconMotion", -75, FontSize: 50f),
    ];

    private const float LanguageY = -230f;

    private static readonly Vector2 PanelSize = new(900, 1240);

    public static void Build(SceneObject root, SoundsManager manager)
    {
        var canvas = UiFactory.Canvas("SettingsCanvas", SortOrder, root);
        var settings = UiFactory.FullScreen("Settings", canvas);
        UiFactory.Shade("Shade", settings, Palette.Dim);
        var panel = UiFactory.Rect("Panel", settings, Vector2.Zero, PanelSize);
        panel.AddComponent<Image>().SpriteId = "ui/Panel";
        UiFactory.TitleRibbon(panel, Phrases.SettingsTitle, PanelSize.Y);

        var toggles = Rows.Select(row => SettingRow(panel, row)).ToArray();
        manager.MusicToggle = toggles[0];
        manager.SoundToggle = toggles[1];
        manager.VibrationToggle = toggles[2];
        manager.ReduceMotionToggle = toggles[3];
        toggles[0].OnValueChanged(_ => manager.MusicController());
        toggles[1].OnValueChanged(_ => manager.SoundController());
        toggles[2].OnValueChanged(_ => manager.VibrationController());
        toggles[3].OnValueChanged(_ => manager.ReduceMotionController());

        // A flip clicks like any control, after the change, so switching sound on is heard.
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged(_ => manager.ButtonSound?.Play());
        }

        LanguageRow(panel, manager);
        UiFactory.Button("OK", panel, "ui/ButtonGreen", Phrases.SettingsOk, new Vector2(0, -395), new Vector2(400, 140), manager.SettingsPanelOk);
        UiFactory.Label("Version", panel, Phrases.SettingsVersion(GameVersion.Text), 30, new Vector2(0, -480), new Vector2(700, 40), Palette.Ink);
        manager.Settings = settings;
        settings.SetActive(false);
    }

    private static Toggle SettingRow(SceneObject panel, Row row)
    {
        UiFactory.Picture(row.Name + "Icon", panel, row.Icon, new Vector2(-270, row.Y), new Vector2(140, 140));
        var label = UiFactory.Label(row.Name + "Label", panel, row.Label, row.FontSize, new Vector2(-30, row.Y), new Vector2(280, 130));
        label.Alignment = TextAlignment.Left;

        // The switch's hit area is an invisible image over both its pictures.
        var holder = UiFactory.Rect(row.Name, panel, new Vector2(230, row.Y), new Vector2(240, 120));
        holder.AddComponent<Image>().Color = Vector4.Zero;
        var toggle = holder.AddComponent<Toggle>();
        toggle.OnGraphic = SwitchFace(holder, "On", "ui/ToggleOn", Phrases.SettingsOn, -50);
        toggle.OffGraphic = SwitchFace(holder, "Off", "ui/ToggleOff", Phrases.SettingsOff, 50);
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// The language row: the globe, and the language in use by its own name between the controls
    /// for the one before and the one after, over the width the other rows give their name and switch.
    /// </summary>
    private static void LanguageRow(SceneObject panel, SoundsManager manager)
    {
        UiFactory.Picture("LanguageIcon", panel, "ui/IconLanguage", new Vector2(-270, LanguageY), new Vector2(140, 140));
        var row = UiFactory.Rect("LanguageChooser", panel, new Vector2(80, LanguageY), new Vector2(530, 120));
        var chooser = row.AddComponent<LanguageChooser>();
        chooser.Shown = UiFactory.Label("Name", row, "", 46, Vector2.Zero, new Vector2(360, 110));
        UiFactory.Button("PreviousLanguage", row, "ui/IconBack", null, new Vector2(-215, 0), new Vector2(96, 96), chooser.Previous)
            .OnClick(() => manager.ButtonSound?.Play());
        UiFactory.Button("NextLanguage", row, "ui/IconForward", null, new Vector2(215, 0), new Vector2(96, 96), chooser.Next)
            .OnClick(() => manager.ButtonSound?.Play());
    }

    /// <summary>One face of a switch: its picture and its word, in the half of the track the knob leaves free.</summary>
    private static SceneObject SwitchFace(SceneObject holder, string name, string sprite, Phrase word, float wordX)
    {
        var face = UiFactory.Picture(name, holder, sprite, Vector2.Zero, new Vector2(240, 120)).Owner;
        var label = UiFactory.Label("Word", face, word, 44, new Vector2(wordX, 2), new Vector2(116, 72), Palette.White);
        label.OutlineWidth = 3f;
        label.OutlineColor = Palette.TextShadow;
        return face;
    }
}
