/*
 * Builds the player's cameras and what hangs on them, and stores them in the fields of
 * fpscontroller. The three of the view are drawn by rising Depth, and the later two clear only the
 * depth, so that each paints over the picture of the one before. AddCameras runs AddEffects before
 * AddSideCameras, because the snapshot camera is tied to scripts that AddEffects has put on the
 * main one. Player.Th and player.THeadLean must exist beforehand.
 */
namespace Dustway.Content;

// The view is three stacked cameras: the sky, the distance and what is near.
public static partial class PlayerRig
{
    /// <summary>
    /// The player's own layer is taken out here and given to the main camera as ShadowOnlyMask, so
    /// the body casts a shadow without blocking the view.
    /// </summary>
    const int OwnViewMask = Layers.WorldViewMask & ~(1 << Layers.Player);

    /// <summary>For a camera that has to show everything by itself.</summary>
    const int WholeWorldMask = Layers.WorldViewMask | 1 << Layers.Distant | 1 << Layers.Sky;

    static void AddCameras(fpscontroller player, mainscript m)
    {
        var root = player.Node;
        var rig = player.CamParent = player.Th.Child("CamParent");
        // The outside views leave it in the world.
        rig.Add(new visszarako { dontlookUnderMap = true });
        // It has the lowest Depth and is drawn first, as the background for the other two.
        var sky = Scripted(
            rig.Child("SkyCamera"),
            new()
            {
                Depth = -3,
                Near = 1,
                Far = 50_000,
                LayerMask = 1 << Layers.Sky,
            }
        );
        // It overlaps the main camera from 200 to 1500, so there is no empty band between them;
        // where both draw, the main one comes later and wins.
        var far = Scripted(
            rig.Child("FarCamera"),
            new()
            {
                Depth = -2,
                Near = 200,
                Far = 20_000,
                Clear = ClearMode.Depth,
                LayerMask = Layers.Mask(Layers.Default, Layers.Distant, Layers.Road),
            }
        );
        // Near is small enough for things held close to the face. Splitting the distance between
        // cameras spares this one a range of 0.06 to 20,000, which would leave the depth too
        // coarse.
        var main = Scripted(
            rig.Child("MainCamera"),
            new()
            {
                Depth = -1,
                Near = 0.06f,
                Far = 1500,
                Clear = ClearMode.Depth,
                LayerMask = OwnViewMask,
                ShadowOnlyMask = 1 << Layers.Player,
            }
        );
        (player.skyCamera, player.farCamera, player.Cam, player.mainCam) = (sky.cam, far.cam, main.cam, main.cam);
        (sky.skyCamera, far.distantCamera, main.updMirrors) = (true, true, true);
        sky.Node.Add(new followcamrot { T = main.Node });
        sky.Node.Add(new disablefogoncamera());
        player.VRCamSkyParent = root.Child("VR sky parent");
        AddEffects(player, main);

        player.TAudioListener = rig.Child("Ears");
        player.TAudioListener.Add(new SoundListener());
        player.canvasPos = player.THeadLean.Child("Menu place", Vector3.Forward * 0.7f);
        player.lookObj3D = root.Child("3-D crosshair");
        player.lookObj3D.Show(Shapes.Ball(0.5f, 8), shade: false).CastsShadows = false;
        // The material is made once and kept on m; if m already has one, that is used.
        player.lookObj3D.Get<MeshRenderer>()!.Material = m.crosshair3DMaterial ??= new() { Unlit = true };
        player.lookObj3D.Active = false;

        // Nested nodes let place, offset and turn be set apart from each other. The last lies 5
        // behind, so turning the one above it swings it round on a circle of that radius.
        player.CarCamParent = root.Child("Orbit");
        player.CarCamMov = player.CarCamParent.Child("Orbit offset");
        player.CarCamRot = player.CarCamMov.Child("Orbit turn");
        player.CarCam = player.CarCamRot.Child("Orbit end", Vector3.Back * 5);

        AddSideCameras(player, rig);
    }

    static void AddEffects(fpscontroller player, camscript main)
    {
        var node = main.Node;
        node.Add(new pplayermelle { pplayer = node.Add(new PostLayer { Follows = player.Node }) });
        main.heathaze = node.Add(new postprocessingscript { M = ImageFilters.HeatHaze, depthText = true });
        // It starts disabled and is left out of main.postprocessing; the screenshot script below
        // gets it instead.
        main.depth = node.Add(
            new postprocessingscript
            {
                M = ImageFilters.Depth,
                depthText = true,
                Enabled = false,
            }
        );
        main.postprocessing = [main.heathaze];
        player.wearedRenderer = node.Add(new makeinvisible { make = true });
        player.playercamsub = node.Add(new setsubshaderplayercamscript());
        player.ppc = PostProfiles.Control(player.Th);
        // With no weight and disabled, it leaves the picture alone until both are changed.
        player.DeadV = player.Node.Add(
            new PostVolume
            {
                Profile = PostProfiles.Death(),
                Priority = 5,
                Weight = 0,
                Enabled = false,
            }
        );
        // Both fields hold the same script, and it needs main.depth, so this has to come after
        // that is made.
        player.screenshot = player.depthscreenshot = player.Node.Add(new screenshotscript { ps = main.depth });
    }

    /// <summary>The camera of the pause picture and the panorama, and the one that can be left behind.</summary>
    static void AddSideCameras(fpscontroller player, Node rig)
    {
        // It hangs from the body and not from the rig, so it stays with the player when the rig is
        // left in the world.
        var snapshot = player.Node.Child("SaveScreenshotCamera");
        player.saveScreenshotCam = snapshot.Add(
            new Camera
            {
                Enabled = false,
                Near = 0.08f,
                Far = 12_000,
                LayerMask = WholeWorldMask & ~(1 << Layers.Player),
            }
        );
        snapshot.Add(new PostLayer());
        snapshot.Add(new makeinvisible { parentScript = [player.wearedRenderer] });
        // Joining the list of the main camera's script, which AddEffects must have made by now.
        player.playercamsub.same.Add(snapshot.Add(new setsubshaderplayercamscript()));

        // Inactive at first. Unlike the snapshot camera its mask keeps the player's layer, and
        // with a Depth of 3 it draws over the whole view.
        var hidden = player.hiddenCam = rig.Child("HiddenCamera");
        hidden.Active = false;
        hidden.Add(new visszarako { dontlookUnderMap = true });
        Scripted(
            hidden,
            new()
            {
                Depth = 3,
                Near = 0.15f,
                Far = 6000,
                LayerMask = WholeWorldMask,
            }
        );
    }

    /// <summary>
    /// The camera is added before the script that holds it, and both sit on the same node.
    /// </summary>
    static camscript Scripted(Node node, Camera camera) => node.Add(new camscript { cam = node.Add(camera) });
}
