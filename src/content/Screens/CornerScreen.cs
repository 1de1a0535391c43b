/*
 * Registers a dialog card made of titled sections, whose buttons run the delegates passed down to
 * SmallButton. Panel composes the sections and adds the cheats only where App.CheatsEnabled is
 * set. Choosing a language rebuilds nothing here: each language button recolours itself whenever
 * its caption is localized.
 */
using Brimlock;
using Brimlock.Localization;
using Engine.Text;
using Engine.UI;
using UI;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The panel behind the corner button: language, privacy and, for developers, the cheats.</summary>
public static class CornerScreen
{
    private const float HeadingIconSize = 48f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Panel);

    private static CornerPanel Panel()
    {
        // Created ahead of the card, because the consent button's handler captures it in order to
        // close it. AsDialog binds the two at the end.
        var panel = new CornerPanel();
        var card = DialogCard(
            Localized("Corner_Title", Theme.Title.Centered),
            Section("Globe", "Corner_Language", Row(
                LanguageButton(DeviceLanguage.English, Localizator.LocalizatorSetEnglish),
                LanguageButton(DeviceLanguage.Russian, Localizator.LocalizatorSetRussian))),
            Section("Shield", "Corner_Privacy", SmallButton("Corner_Consent", Theme.Action, () =>
            {
                // The panel closes in any case. If the plugin is null or of another type, the cast
                // gives null and the consent reset is skipped.
                panel.Hide();
                (BrimlockLocator.getPlugin() as BrimlockPlugin)?.ResetConsent();
            }).Named("Consent")));
        // Parented after the card is complete, so the cheats follow the other sections.
        if (App.CheatsEnabled)
            Cheats().Transform.SetParent(card.Transform);
        return card.Gap(Theme.Roomy).AsDialog(panel);
    }

    private static SceneObject Section(string icon, string key, SceneObject body) =>
        Column(
                Row(Icon(icon, Theme.Muted).Size(HeadingIconSize), Localized(key, Theme.Strong.In(Theme.Muted)))
                    .Aligned(Align.Start, Align.Center),
                body)
            .Gap(Theme.Snug);

    private static SceneObject LanguageButton(DeviceLanguage language, Action choose)
    {
        var button = SmallButton($"Language_{language}", Theme.Track, choose).Grow().Named(language.ToString());
        // Relies on SmallButton putting a localized caption below the button; without one, the
        // index would throw.
        var caption = button.FindAllBelow<Label>()[0];
        // With the device language neither English nor Russian, the left comparison is false. The
        // English button then compares false with false and is lit, while the Russian one compares
        // false with true and is not.
        button.FindAllBelow<LocalizeText>()[0].OnLocalized.Wire(() =>
        {
            // Any language but Russian is played in English.
            var isChosen = Localizator.Language == DeviceLanguage.Russian == (language == DeviceLanguage.Russian);
            (button.Require<Plate>().Color, caption.Color) = isChosen ? (Theme.Confirm, Theme.Paper) : (Theme.Track, Theme.Ink);
        });
        return button;
    }

    private static SceneObject Cheats()
    {
        var cheats = new CheatsSection();
        return Section("Warning", "Cheats_Title", Column(
                Scaling("Soft", cheats.ChangeSoft),
                Scaling("Hard", cheats.ChangeHard),
                SmallButton("Cheats_Delete", Theme.Alert, cheats.DeleteProgress)).Gap(Theme.Snug))
            .With(cheats).SceneObject;
    }

    /// <summary>
    /// The wallet's name is part of the text keys: "Soft" gives Cheats_SoftDown and Cheats_SoftUp.
    /// </summary>
    private static SceneObject Scaling(string wallet, Action<bool> change) => Row(
        SmallButton($"Cheats_{wallet}Down", Theme.Muted, () => change(false)).Grow(),
        SmallButton($"Cheats_{wallet}Up", Theme.Muted, () => change(true)).Grow());

    private static SceneObject SmallButton(string key, Color color, Action action) =>
        PushButton(out _, color, Localized(key, Theme.OnSmallButton))
            .Height(Theme.SmallButtonHeight + Theme.ButtonLip).OnTap(action).Named(key);
}
