/*
 * Checks what a cutscene takes from play and when it gives it back. One journey starts a film,
 * resizes the window, stops the film and then asks for a film that cannot be loaded; the other
 * follows the camera of a new game until the opening begins. The cutscenes of the first are built
 * from a short config that differs only in the film's name.
 */
namespace Veltrane.Journeys;

public sealed class CutsceneLoadingJourneys
{
    [Fact]
    public void A_cutscene_fades_in_takes_the_hud_the_avatar_and_the_camera_and_one_without_a_film_gives_them_back() =>
        Journey.Play(game =>
        {
            game.Start();
            var cutscenes = Services.CutsceneClientService;
            var (avatar, camera) = (game.View(Services.Game.Avatar).SceneObject, Camera.Main);
            var fader = InterfaceController.Instance.CutsceneFader._image;

            cutscenes.StartCutscene(Showing("arrivalFilm"));
            game.Run(0.5);
            // The fade is only partly done here, and play must still have its avatar, camera and
            // HUD: they are taken behind the full fade, not at the call.
            Assert.InRange(fader.Alpha, 0.1f, 0.9f);
            Assert.True(IsInPlay());
            game.Until(() => cutscenes is { IsCutsceneActive: true, IsCutsceneStarting: false });
            Assert.False(avatar.Active || game.Shows<UIScreenLocation>());
            Assert.NotSame(camera, Camera.Main.Required());

            // A window resized in the middle of a film keeps the film's shape between new bars.
            var film = Camera.Main.Required().Require<CutsceneCamera>();
            var shape = film._targetAspectWidth / film._targetAspectHeight;
            Display.Resize(1024, 768);
            game.Step();
            Assert.Equal(CutsceneCamera.Letterbox(new(1024, 768), shape), Camera.Main.Required().Viewport);
            cutscenes.StopCutscene();
            game.Until(IsInPlay, within: 1);

            game.Expect("has no template");
            // Nothing stops this cutscene from outside, so the failed load itself must end it,
            // give play back and clear the fader.
            cutscenes.StartCutscene(Showing("lostFilm"));
            game.Until(() => !cutscenes.IsCutsceneLoadingOrPlaying && IsInPlay(), within: 3);
            Assert.False(fader.SceneObject.Active);

            bool IsInPlay() => avatar.Active && Camera.Main == camera && game.Shows<UIScreenLocation>();
        });

    [Fact]
    public void A_new_game_is_seen_from_behind_the_avatar_from_its_first_frame_before_the_opening_takes_the_camera() =>
        Journey.Play(game =>
        {
            game.WatchesOpening = true;
            game.Launch();
            game.Until(() => InterfaceController.HasInstance && InterfaceController.IsScreen<LoaderScreenSetup>());
            game.Click("captionAccept");

            // The figure of the avatar loads later than the camera; the camera does not wait for it in a corner.
            var frames = 0;
            for (; !InterfaceController.IsScreen<CutsceneScreenSetup>(); game.Step())
            {
                // Frames without a camera manager, or with it in another state, are stepped over
                // and not counted.
                if (CameraManager.Instance is not { State: CameraState.LocationDefault } cameras)
                    continue;
                var eye = cameras.CameraFollower.Transform.Position;
                var avatar = LocationController.ModelToViewPos(Services.Game.Avatar.Position);
                // Measured on the ground, X against Z, so the height of the camera does not count.
                Assert.InRange(Vector2.Distance(new(eye.X, eye.Z), new(avatar.X, avatar.Z)), 1, 6);
                Assert.True(++frames < 1000, "the opening has not begun");
            }
            // Without this the loop could pass having checked no frame at all.
            Assert.True(frames > 10);
        });

    private static CutsceneConfig Showing(string film) =>
        ConfigSerializer.Read<CutsceneConfig>(
            $"{{resourceId: '{film}', isGuiHidden: true, isAvatarHidden: true, isCameraCaptured: true, fadeColorId: 'black', fadeDuration: 10}}",
            "journey"
        );
}
