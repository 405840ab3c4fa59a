/*
 * Equips the manager for output in one pass of AddTo. The sound, radio and mirror tables come
 * first, then the stereo rig and the panorama. RouteDisplays then gathers their cameras and
 * canvases, along with the player's and the menus', and hands them to display scripts. The steps
 * pass their results on through fields of the manager, so their order matters.
 */
using DWYMobile;

namespace Dustway.Content;

/// <summary>How the game scene reaches eye and ear: its shared sounds, the radio, mirrors, stereo and displays.</summary>
public static class Presentation
{
    /// <summary>
    /// In pixels. The height is half of it, 1024, since an equirectangular picture spans 360
    /// degrees by 180.
    /// </summary>
    const int PanoramaWidth = 2048;

    /// <summary>The player and the screens must be there already.</summary>
    public static void AddTo(mainscript m)
    {
        SoundTable.AddTo(m);
        RadioStations.AddTo(m);
        Mirrors.AddTo(m);
        m.s3d = StereoRig.AddTo(m.player);
        AddPanorama(m);
        // Has to follow the stereo rig and the panorama, because it reads s3d, Display360cam and
        // Canvas360, which they set.
        RouteDisplays(m);
        m.Node.Add(new MobileRenderScale());
        m.Node.Add(new MobilePostProcessing());
        m.Node.Add(new speedWriteScript { angleMultiplier = 2, maxWrite = 255 });
    }

    static void AddPanorama(mainscript m)
    {
        var node = m.Node.Child("360CamDisplay");
        m.Display360cam = node.Add(
            new Camera
            {
                Enabled = false,
                Depth = 6,
                Clear = ClearMode.Colour,
                LayerMask = 0,
            }
        );
        m.rtEquirect = node.Own(new RenderTarget(PanoramaWidth, PanoramaWidth / 2));
        // A root of its own, not a child of the manager, and inactive from the start.
        m.Canvas360 = new Node("Canvas360") { Layer = Layers.Ui, Active = false };
        m.Canvas360.Add(new UiRect());
        m.Canvas360.Add(new Canvas { SortOrder = -1 });
        var picture = m.Canvas360.Child("Panorama");
        picture.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        picture.Add(
            new Image
            {
                Texture = m.rtEquirect,
                KeepAspect = true,
                CatchesPointer = false,
            }
        );
    }

    static void RouteDisplays(mainscript m)
    {
        var (player, stereo) = (m.player, m.s3d);
        m.Node.Add(new displaySelectMain());
        // The parts differ in type, so the cast to Component lets them share one array. Each must
        // have a Camera on its own node: the ! checks nothing, and a missing one would enter the
        // list as null.
        m.Node.Add(
            new displaycameratestscript
            {
                mainCam = true,
                cam =
                [
                    .. (
                        (Component[])
                            [
                                player.skyCamera,
                                player.farCamera,
                                player.Cam,
                                player.mainCam,
                                stereo.anaglyphCam,
                                stereo.UICamL,
                                stereo.UICamR,
                                m.Display360cam,
                            ]
                    ).Select(part => part.Node.Get<Camera>()!),
                ],
            }
        );
        // Searches from the root of each node and includes inactive canvases, or Canvas360 would
        // be left out.
        m.Node.Add(
            new displaycameratestscript
            {
                isCanvas = true,
                canv =
                [
                    .. ((Node[])[m.menu.canv.Node, m.main2.Node, m.Canvas360]).SelectMany(node =>
                        node.Root.AllBelow<Canvas>(true)
                    ),
                ],
            }
        );
        // MainRect spans 0.7 to 1 both ways, a corner with 9 % of the area, while SecondaryRect
        // fills the whole.
        m.Node.Add(
            new displaycameratestscript
            {
                cam = [.. player.hiddenCam.AllBelow<Camera>(includeInactive: true)],
                useRect = true,
                MainRect = new(0.7f, 0.7f, 0.3f, 0.3f),
                SecondaryRect = new(0, 0, 1, 1),
            }
        );
    }
}
