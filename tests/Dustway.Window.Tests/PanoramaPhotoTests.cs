/*
 * Plays a new game under a pinned clock, taps the photo key and checks the size and two colours of
 * the picture it leaves in the screenshot folder.
 */
using Dustway.Game;
using Dustway.Workbench;

namespace Dustway.Window.Tests;

public class PanoramaPhotoTests
{
    [Fact]
    public void The_all_round_photo_key_writes_the_world_in_a_wide_picture()
    {
        // The file name below spells this time: 14:05:09 becomes 1405_09.
        using var game = Play.NewGame(prepare: _ => Platform.Now = new(2024, 3, 3, 14, 5, 9));
        game.Draws = true;
        game.Step(3);
        game.Tap(Key.F6);
        game.Step(2);

        string file = pathscript.path() + "/Screenshots/DWY360scrnsht_2024-03-03_1405_09.jpg";
        var photo = Texture.Decode(File.ReadAllBytes(file))!;
        Assert.Equal((4096, 2048), (photo.Width, photo.Height));

        // Sky above, ground below: a photo of the world and not an empty picture.
        var (sky, ground) = (photo[2048, 1800], photo[2048, 300]);
        Assert.True(sky.B > 0.3f && ground.R > 0.2f, $"sky {sky}, ground {ground}");
    }
}
