/*
 * Builds the nodes for stereo output and hands them to an S3DCamsHandlerScript on the player.
 * AddTo first sees that the main camera has a depth filter, then makes a separate rig with the
 * anaglyph mixer and a HUD camera for each eye. These cameras all come from Overlay, which leaves
 * their nodes inactive.
 */
namespace Dustway.Content;

/// <summary>What stereoscopic output needs besides the eyes, which it copies from the player's cameras itself.</summary>
static class StereoRig
{
    const float EyeMetresApart = 0.065f;
    const float HudMetres = 1.5f;

    public static S3DCamsHandlerScript AddTo(fpscontroller player)
    {
        var main = player.Cam.Node.GetOrAdd<camscript>();
        // A filter that is already there is reused, so the camera does not get a second one. A new
        // one starts disabled.
        if (main.depth == null)
            main.depth = main.Node.Add(
                new postprocessingscript
                {
                    M = ImageFilters.Depth,
                    depthText = true,
                    Enabled = false,
                }
            );

        // Its cameras see nothing but the HUD, so it need not travel with the player.
        var rig = new Node("Stereo");
        var mixer = Overlay(rig, "AnaglyphCamera", depth: 3, layers: 0);
        // The rig owns the mix, while the mixer's camera and the handler are both given this same
        // one.
        var mix = rig.Own(ImageFilters.Anaglyph());
        mixer.Node.Add(new materialToCamera { M = mix });
        return player.Node.Add(
            new S3DCamsHandlerScript
            {
                cD = [player.skyCamera.Node.GetOrAdd<camscript>(), player.farCamera.Node.GetOrAdd<camscript>(), main],
                IPD = EyeMetresApart,
                FRect = new(0, 0, 1, 1),
                LRect = new(0, 0, 0.5f, 1),
                RRect = new(0.5f, 0, 0.5f, 1),
                UICamL = HudEye(rig, "UICamL", -1),
                UICamR = HudEye(rig, "UICamR", 1),
                worldUI = rig.Child("worldUI", new(0, 0, HudMetres)),
                anaglyphCam = mixer,
                anaglyphMaterial = mix,
            }
        );
    }

    static camscript HudEye(Node rig, string name, int side)
    {
        var eye = Overlay(rig, name, depth: 4, 1 << Layers.Ui).Node;
        // Half the gap to each side: side -1 gives -0.0325 and side 1 gives 0.0325, which is 0.065
        // apart about the rig.
        eye.LocalPosition = new(side * EyeMetresApart / 2, 0, 0);
        eye.Add(new disablefogoncamera());
        return eye.Add(new camscript());
    }

    /// <summary>
    /// Clearing depth alone keeps the picture already drawn below. Far still takes in worldUI, 1.5
    /// ahead.
    /// </summary>
    static Camera Overlay(Node rig, string name, float depth, int layers) =>
        new Node(name, rig) { Active = false }.Add(
            new Camera
            {
                Depth = depth,
                LayerMask = layers,
                Clear = ClearMode.Depth,
                Far = 10,
                Shadows = false,
            }
        );
}
