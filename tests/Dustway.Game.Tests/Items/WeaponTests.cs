using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class WeaponTests
{
    [Fact]
    public void A_gun_saved_with_its_action_open_loads_just_as_it_was_without_a_sound_or_a_free_pump_stroke()
    {
        using var game = Play.NewGame();
        var (magnumItem, airGunItem) = (game.Spawn(Id.magnum), game.Spawn(Id.bbgun));
        var (magnum, airGun) = (magnumItem.weapon!, airGunItem.weapon!);
        magnum.FRValue = 0.5f;
        magnum.revolver!.bullets = [true, false, true, true, false, false];
        magnum.revolver.RotateTo(2);
        (airGun.FRValue, airGun.bbgun!.power) = (1, 0);
        magnum.Refresh(false);
        airGun.Refresh(false);
        var (magnumKey, airGunKey) = (magnumItem.idInSave, airGunItem.idInSave);

        game.SaveAndLoad();
        var (loadedMagnum, loadedAirGun) = (game.Item(magnumKey)!.weapon!, game.Item(airGunKey)!.weapon!);
        game.Wait(0.5f);

        Assert.Equal((0.5f, 1f), (loadedMagnum.FRValue, loadedAirGun.FRValue));
        Assert.Equal([true, false, true, true, false, false], loadedMagnum.revolver!.bullets);
        Assert.Equal(2, loadedMagnum.revolver.CylinderRotated);
        Assert.Equal(0, loadedAirGun.bbgun!.power);
        Assert.False(loadedMagnum.SSource!.IsPlaying || loadedAirGun.SSource!.IsPlaying);
    }
}
