/*
 * Builds the settings page around a SettingsMenu, which runs it once it is shown. Build creates
 * the component first, hands its methods to the rows as tap actions and lets the rows write their
 * labels, pictures and nodes into its fields through out arguments; it is attached last, when
 * those fields are filled. Captioned texts start empty: their labels are gathered with their keys
 * in captions, and SettingsMenu.init writes them again whenever the language changes.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

internal static class SettingsLayout
{
    public static Node Build()
    {
        var menu = new SettingsMenu
        {
            englishFlag = Sprite.Load("flags/english"),
            persianFlag = Sprite.Load("flags/persian"),
            arabicFlag = Sprite.Load("flags/arabic"),
            turkeyFlag = Sprite.Load("flags/turkish"),
            lowBatOn = Sprite.Load("menu/battery-saving"),
            lowBatOff = Icons.Battery,
        };
        // Built ahead of the page because the MuteHandler attached to this row needs the speaker
        // picture taken out of it.
        var sound = Setting("Sound", Icons.Speaker, menu.toggleSounds, State(out menu.muteText).Named("soundState"))
            .Take(out Picture speaker);
        // Both Language rows are built here; SettingsMenu.OnEnable activates the first in the home
        // region and the second elsewhere, where the dropdown makes the choice and the row itself
        // has no tap action.
        return Page.Framed(
                Captioned("Settings", Page.Header("", menu.close)),
                sound.With(new MuteHandler(speaker, Icons.Speaker, Icons.Muted), out menu.muteHandler),
                Setting("Low battery mode", Icons.Battery, menu.toggleBatteryMode, State(out menu.lowBatteryModeText))
                    .Take(out menu.batteryIcon),
                Setting("Language", Icons.Globe, menu.toggleLanguage,
                        Row(Space.Row, Texts.Number().Take(out menu.languageText), Flag(out menu.languageFlag))
                            .Spaced(end: Space.Tight))
                    .As(out menu._languageOptionParadise),
                Setting("Language", Icons.Globe, null, Row(Space.Row, Flag(out menu.notParadiseFlag), LanguageChoice(menu)))
                    .As(out menu._languageOptionNotParadise),
                Panels.Divider().Spaced(top: Space.Row, bottom: Space.Row),
                Setting("Contact support", Icons.Mail, () => Menu.Instance.SendSupportMail()),
                Setting("Rate the game", Icons.Star, () => Menu.Instance.OpenRatePage()),
                Setting("About us", Icons.Info, menu.ShowAbout),
                Spacer(),
                Captioned("OK", Buttons.Primary("", menu.confirm)).Wide(520),
                Texts.Caption("V " + Device.AppVersion).Literal().Tinted(Palette.Mist))
            .With(menu);

        Node Setting(string key, Sprite icon, Action? onTap, Node? value = null) =>
            Captioned(key, Rows.Setting(icon, "", onTap, value));

        Node Captioned(string key, Node node) => node.Set<Label>(label => menu.captions.Add((label, key)));
    }

    private static Node State(out Label text) =>
        Stack(Texts.Number().FontSize(40).Take(out text)).Tall(84).AtLeast(180).Padded(28, 0).On(Surfaces.Pill);

    private static Node Flag(out Picture flag) => new Node().Sized(80).With(new Picture(), out flag);

    /// <summary>
    /// The options must keep the order of SettingsMenu.Choices and of the flags in init, since only
    /// the index is passed on: the second option gives index 1, Language.Arabic and the Arabic
    /// flag.
    /// </summary>
    private static Node LanguageChoice(SettingsMenu menu) =>
        Inputs.Choice(["English", "العربية", "Türkçe"], out menu._dropdown).Named("languages").Wide(330)
            .Set<Dropdown>(dropdown => dropdown.Changed = menu.SetNotParadiseLanguage);
}
