/*
 * Tries the tools that inspect or alter a running game: the object editor, the server terminal,
 * the graphics, camera, weather and bundle windows, and location documents edited on disk. Each
 * script opens a tool from the developer menu, works it by its controls and then checks the game's
 * own state, not merely the tool's display. Changes meant to last are checked again after leaving
 * and coming back or after a fresh load. Camera, configs and managers are reached as shared static
 * state, so a step sees what earlier steps in its script left there.
 */
namespace Veltrane.Journeys;

/// <summary>The tools that look into the location, the connection and the picture.</summary>
public sealed class InspectionJourneys
{
    [DevelopmentFact]
    public void What_is_placed_and_killed_in_the_editor_stays_so() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            // Stored before the editor opens, since the editor is expected to show this list. The
            // pine has to stay in it when the strongbox is picked.
            PlayerSettingsManager.Storage.Set(
                UIScreenLocationObjectEditorPanelPick.RecentKey,
                """["retired","pine"]"""
            );
            game.Choose("dev.editor");
            game.Retype("Filter", "STRONGB");
            game.Click("UIScreenLocationObjectEditor/strongbox");
            Assert.True(game.Shows("Recent/pine") && game.Shows("Recent/strongbox"));
            // Drags from the middle of the screen 200 down, moving the view before the template is
            // clicked and placed.
            game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(0, -200));
            game.Run(1);

            // The template that is being placed is only a picture: it is not there to inspect.
            var phantom = Stage.FindAll<BaseLocationView>().First(view => view.Model is PhantomLocationObject);
            // Aims a third of a unit above the object's base, so that the click meets its body and
            // not the ground at its foot.
            game.Click(Camera.Main!.WorldToScreenPoint(phantom.Transform.Position + Vector3.Up / 3).XY);
            Assert.False(game.Shows<LocationObjectInfoPanel>());
            game.Click("dev.place");
            game.Click("dev.place");
            game.Click("dev.browse");
            // Two presses place two strongboxes: one is removed below, and the other must still be
            // there after a trip to the map.
            Assert.Equal(2, game.Objects("strongbox").Count);

            game.Click(
                Camera
                    .Main!.WorldToScreenPoint(game.View(game.Nearest("strongbox")).Transform.Position + Vector3.Up / 3)
                    .XY
            );
            Assert.Equal("strongbox", game.Find<LocationObjectInfoPanel>()._locationObjectKey.Text);
            game.Click("dev.remove");
            game.Click("dev.leave");
            // Leaving the editor has to hand the camera back to its usual state in a location.
            Assert.Equal(CameraState.LocationDefault, CameraManager.Instance!.State);

            game.LeaveToMap();
            game.Choose("dev.editor");
            // The map has no location to edit, so the entry answers with a message there.
            Assert.True(game.Sees("editor is useless"));
            game.JumpTo("home");
            Assert.Single(game.Objects("strongbox"));
        });

    [DevelopmentFact]
    public void A_typed_message_is_answered_and_no_token_is_shown() =>
        Journey.Play(game =>
        {
            game.Start();
            var account = Services.Authenticator.CurrentAuthData;
            game.Choose("dev.terminal");
            var transcript = game.Find<GameServerTerminal>()._output;
            Send("Ping");
            // A bare word is no JSON message, so the transcript opens with the mark for an error
            // and not with an answer.
            Assert.StartsWith("!!! ", transcript.Text);
            Send("""{"CommandName":"LocationInfo","LocationId":"moor"}""");
            game.Until(() => transcript.Text.Contains("""<<< {"SlotId":null,"LocationId":"moor","""));
            // One secret stands in the field named for it and the real game token in an unrelated
            // one, so hiding by field name alone would not pass. The doubled dollar lets single
            // braces stand as text.
            Send($$"""{"CommandName":"Ping","Token":"secret","Note":"{{account.GameToken}}"}""");
            // Time enough for the message to have its effect; the connection must outlast it.
            game.Run(15);
            Assert.True(Services.GameServer.IsConnected);

            game.Choose("dev.state");
            Assert.True(game.Sees($"UserId: {account.UserId}"));
            Assert.All(
                [account.Token!, account.GameToken!, "secret"],
                token => Assert.DoesNotContain(token, transcript.Text + game.Find<GameStateUi>()._auth.Text)
            );

            void Send(string text)
            {
                game.Retype("Message", text);
                game.Click("dev.send");
            }
        });

    [DevelopmentFact]
    public void The_picture_and_the_camera_change_while_the_game_runs() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Choose("dev.graphics");
            game.Click("dev.retro");
            game.Click("dev.retroMode/Switch");
            var graphics = game.Find<UIWindowGraphics>();
            game.Click(graphics._sliderRetroLevel);
            // The picture is drawn into a buffer narrower by the slider's whole number, with the
            // remainder dropped: a width of 1280 at level 3 would give 426.
            Assert.Equal(Display.Width / (int)graphics._sliderRetroLevel.Value, Camera.Main!.ScreenBuffer!.Width);
            game.Click("dev.retroMode/Switch");
            Assert.Null(Camera.Main.ScreenBuffer);
            game.Press(InputKey.Escape);

            var (preset, distance) = (Globals.Configs.CameraPreset, LocationCameraController.Distance);
            var lowest = preset.VerticalCameraAngleMin;
            game.Choose("dev.camera");
            // The comma is typed as the decimal sign and must be read as 40.5. The camera's
            // distance has to change along with the angle of view.
            game.Retype("FieldOfView/Value", "40,5");
            Assert.True(preset.FieldOfView == 40.5f && LocationCameraController.Distance != distance);
            game.Click("VerticalCameraAngleMin/Minus");
            // The start below zero is asserted too, so that the step of 0.1 is known to work on a
            // negative value.
            Assert.True(lowest < 0 && preset.VerticalCameraAngleMin == lowest - 0.1f);
            game.Click("CameraSettingsReflectionWindow/Close");

            var forecast = game.Location.WeatherContainer;
            game.Choose("dev.weather");
            game.Click("dev.makeRain");
            game.Run(1);
            // The rain made by hand changes the weather shown but leaves the location's forecast
            // at "mist".
            Assert.Equal(("weather1", "mist"), (WeatherManager.Instance.PresetId, forecast.PresetId));
            forecast.PresetId = "evening";
            game.Step(2);
            // A new preset in the forecast takes over from the rain made by hand within two steps.
            Assert.Equal("evening", WeatherManager.Instance.PresetId);

            game.Choose("dev.bundles");
            var loaded = ((BundlesResourceHandler)ResourcesManager.Instance.Handler!).LoadedBundles;
            game.Retype("Filter", "scene_pass");
            game.Click("dev.unloadAll");
            Assert.DoesNotContain("scene_pass", loaded.Keys);
            game.Retype("Filter", "scene_pass");
            game.Click("dev.load");
            // Unloading is checked at once, but loading takes time and has to be waited for.
            game.Until(() => loaded.ContainsKey("scene_pass"));
            game.Click("UIWindowBundles/Close");

            game.Choose("dev.frames");
            game.Click("FrameTimes");
            var counter = game.Find<FpsCounter>();
            counter.SelectionTime = 0.05f;
            game.Run(5);
            // Each pair agrees with itself: 1000 / 20 is 50 frames a second, and 1000 / 17 is
            // about 59.
            Assert.True(game.Sees("20ms/50fps") && game.Sees("17 ms (59 fps)"));
            // Points are scaled, so a steady 20 ms lies at 20 / 55, about 0.36, along the whole
            // line.
            Assert.All(counter.AverageFrameTimeLine.Points.ToArray(), point => Assert.Equal(20f / 55, point.Y, 0.01f));
            // The same entry that opened the counter takes it away again.
            game.Choose("dev.frames");
            Assert.False(game.Shows<FpsCounter>());
        });

    [TrialFact]
    public void An_edited_location_document_loads_in_the_game() =>
        Journey.Play(game =>
        {
            game.Start();
            var path = $"{ConfigConstants.LocationsWorkFolder}testWallAgro.json";
            var document = JsonText.ParseObject(File.ReadAllText(path));
            // Only the wall section is decoded for editing. The rest of the document stays as
            // parsed and is written back with it.
            var walls = new WallMapRepositoryEditor(new JsonDecoder(document).DecodeObject("WallMapRepository"));
            walls.GetWallMap("walk")!.AddWall(5, 6, MOrientation.Top);
            var chest = new LocationObjectEditor
            {
                TemplateId = "chest",
                Position = new(8000, 8000),
                Angle = 90,
                ClientData = new() { ["note"] = "by hand" },
            };

            document["WallMapRepository"] = JsonEncoder.ToJson(walls);
            // This replaces the whole list of objects, so the chest that Nearest finds after
            // loading can be told by its position, angle and note.
            document["LocationObjects"] = new JArray(JsonEncoder.ToJson(chest));

            // Written before the location is entered, because the load has to read the edited
            // document.
            File.WriteAllText(path, document.ToString());

            LocationTransition.Enter("testWallAgro");
            game.UntilLoaded();
            var placed = game.Nearest("chest");
            Assert.Equal((chest.Position, 90, "by hand"), (placed.Position, placed.Angle, placed.ClientData?["note"]));
            // A wall on the top of cell (5, 6) is the same as one on the bottom of (5, 7), so
            // asking from the neighbour's side shows that the edge is shared.
            Assert.True(game.Location.WallMapRepository.GetWallMap("walk")!.HasWall(5, 7, MOrientation.Bottom));
        });
}
