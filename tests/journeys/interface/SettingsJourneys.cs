/*
 * Drives the settings windows as a player would, by clicks on captions, and checks the outcome on
 * the screen, in the stored preferences and in the engine's own state. One journey changes
 * language, camera, graphics and notifications in a first play, then reads the same values in a
 * second play that sets nothing itself. The other opens a list of panels at two screen shapes and
 * asks of each control whether a pointer at its centre meets it. The helpers at the end read and
 * flip one notification, and need a started game because its id comes from the configs.
 */
namespace Veltrane.Journeys;

public sealed class SettingsJourneys
{
    [Fact]
    public void Settings_take_effect_at_once_and_are_there_after_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start();
                InterfaceController.OpenWindow(new UISetupPanelSettings());
                // The component is kept, not looked up again, so the later checks show that this
                // same image took another sprite.
                var flag = game.Find("Flag").Require<Image>();
                var english = flag.Sprite;
                game.Click("captionSettingsLanguage");
                game.Click("РУССКИЙ");
                // Picking a language changes nothing yet: the text stays English until Save is
                // clicked.
                Assert.True(game.Sees("Camera and controls"));
                // Maps each English text to a key, and so is built before Save switches the
                // language. Keys that share a text are grouped first, as ToDictionary throws on a
                // duplicate. A label fails below only if its text is in this map and its key now
                // gives something else, so words alike in both languages pass.
                var keyOfEnglish = Globals
                    .Configs.LocalizationTable.Values.GroupBy(text => text.Value, StringComparer.OrdinalIgnoreCase)
                    .ToDictionary(
                        texts => texts.Key,
                        texts => texts.First().Key.Required(),
                        StringComparer.OrdinalIgnoreCase
                    );
                game.Click("captionSettingsSave");
                Assert.True(game.Sees("Камера и управление"));
                // The developer's menu speaks English only.
                Assert.DoesNotContain(
                    Stage
                        .FindAll<Label>()
                        .Where(label => !label.SceneObject.Path.StartsWith("DeveloperMenu/", StringComparison.Ordinal))
                        .Select(label => label.Text),
                    shown => keyOfEnglish.TryGetValue(shown, out var key) && Localization.Get(key) != shown
                );
                Assert.NotNull(flag.Sprite);
                Assert.NotSame(english, flag.Sprite);

                // The camera and graphics pages are left by Close, with no Save, and their changes
                // must hold all the same.
                game.Click("captionSettingsCamera");
                game.Click("captionSensitivity/Plus");
                game.Click("captionInvertVertical/Switch");
                game.Click("Close");

                game.Click("captionSettingsGraphics");
                game.Click("60");
                game.Click("Dropdown");
                // The interface is Russian by now, so the option is found through its key, not by
                // an English word.
                game.Click(Localization.Get(Services.GraphicsQualityService.Settings.QualityLevelsLocalizationKeys[0]));
                Assert.Equal((60, Quality.Names[0]), (App.TargetFrameRate, Quality.Current.Name));
                game.Click("Close");

                // The switch flips and does not set, so the order matters: on, flipped, cancelled
                // is still on; flipped again and saved is off. Had Cancel kept the first flip, the
                // second would turn it on again and the last check would fail.
                ToggleEnergyNotification(game, "captionSettingsCancel");
                Assert.True(IsToldOfEnergy);
                ToggleEnergyNotification(game, "captionSettingsSave");
                Assert.False(IsToldOfEnergy);
            },
            game =>
            {
                game.Start();
                InterfaceController.OpenWindow(new UISetupPanelSettings());
                Assert.True(game.Sees("Камера и управление"));
                // One click on Plus must leave 6.1; the tolerance allows for float rounding.
                Assert.Equal(6.1f, PlayerPrefsWrapper.UserCameraSettings.Sensitivity, 0.001f);
                Assert.True(PlayerPrefsWrapper.UserCameraSettings.IsVerticalInversion);
                Assert.Equal((60, Quality.Names[0]), (App.TargetFrameRate, Quality.Current.Name));
                Assert.False(IsToldOfEnergy);
            }
        );

    [Fact]
    public void On_a_narrow_and_on_a_wide_screen_every_control_is_in_view_and_is_hit_where_it_is_drawn() =>
        Journey.Play(game =>
        {
            game.Start();
            // Factories, not setups, so each of the 15 panels is built anew for each size, and the
            // maintenance hour counts from the moment of opening.
            Func<AbstractWindowSetup>[] pages =
            [
                () => new UISetupPanelSettings(),
                () => new UISetupSettingsCamera(),
                () => new UIPanelSetupSettingsGraphics(),
                () => new UISetupPanelSettingsPush(),
                () => new LanguageWindowSetup(),
                () => new ChangeNicknameSetup(),
                () => new UISetupPanelNetworkError(null),
                () => new UISetupPanelDownloadError(null),
                () => new UISetupPanelMaintenance(Time.UtcNow.AddHours(1)),
                () => new UpgradeRequiredSetup(),
                () => new RateUsWindowSetup(),
                () => new ThrobberSetup(TimeSpan.FromSeconds(1), throbber: false),
                () =>
                    new WindowSetupDialog(Globals.Configs.ConfirmationTable.Values.First(row => row.Buttons.Count > 1)),
                HintPanelSetup.CreateItemCrafted,
                () => new UISetupPanelHintLevelUp(2),
            ];
            // Width to height is about 1.33 in the first and 2.33 in the second.
            foreach (var (width, height) in new[] { (1024, 768), (2520, 1080) })
            {
                Display.Resize(width, height);

                // Each over a window, so that the dimmer beneath the top panel is in the way of all else.
                foreach (var page in pages)
                {
                    InterfaceController.OpenWindow(new UISetupPanelSettings());
                    var panel = InterfaceController.OpenPanel(page())!;
                    game.Step(2);
                    // A panel that takes clicks itself counts as its own single control; otherwise
                    // its controls are the PointerFeedback members beneath it.
                    SceneMember[] controls =
                        panel is IPointerClickHandler ? [panel] : [.. panel.GetAllInChildren<PointerFeedback>()];
                    // Assert.All passes on an empty list, so a panel with no controls would go
                    // unnoticed without this.
                    Assert.NotEmpty(controls);
                    Assert.All(
                        controls,
                        control =>
                        {
                            Assert.True(control.RectTransform.IsFullyOnScreen, control.SceneObject.Path);
                            Assert.Same(
                                control.SceneObject,
                                Pointers.HitTest(control.RectTransform.ScreenBounds.Center)
                            );
                        }
                    );
                    InterfaceController.CloseAll();
                    // No frame runs before the next page opens, so the panel is hidden here by
                    // hand.
                    panel.SetVisibility(false);
                }
            }
        });

    private static string EnergyNotification => Globals.Configs.NotificationConstants.EnergyIsFullNotificationId!;

    /// <summary>
    /// Reads the stored preference, not the switch on the screen, so an unsaved flip does not show.
    /// </summary>
    private static bool IsToldOfEnergy => PlayerPrefsWrapper.PushSettings.IsPushAvailable(EnergyNotification);

    private static void ToggleEnergyNotification(Playthrough game, string leaveBy)
    {
        game.Click("captionSettingsNotifications");
        game.Click($"{EnergyNotification}/Switch");
        game.Click(leaveBy);
    }
}
