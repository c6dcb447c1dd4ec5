/*
 * Tests the free power-up offer and the inventory popup. A grant is made by calling the menu's
 * reward callback directly, with scripted draws choosing the power-up, and the tests then compare
 * the stored counts with what the popups show.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Menus;

public class PowerUpPopupTests
{
    [Fact]
    public void AWatchedRewardAdGrantsOneDrawnPowerUpAndShowsItsIcon()
    {
        using var f = new MenuFixture();
        f.Open();
        f.Click("HomeScreen/BtnFreePowerUp");
        var offer = f.Menu.RewardAdPop!;
        Assert.True(offer.Obj.ActiveSelf);
        Assert.False(offer.BtnShowPop!.ActiveSelf);
        var powerUps = PowerUpData.GetInstance();
        // A fresh game may already hold some, so the grant is checked as one more than this count.
        int before = powerUps.GetPowerUpCount(PW_ID.SILVER_TIMING);

        // The draw: 15 of 100 is silver, 70 of 90 the timing grade.
        Rng.Source = new ScriptedRandom(15, 70);
        // The script is set just before this call so that its two draws go to the grant. True asks
        // for a power-up; the retry in the end-screen tests passes false.
        f.Menu.RewardPowerUpReceived(true);
        f.Host.Step();

        Assert.Equal(before + 1, powerUps.GetPowerUpCount(PW_ID.SILVER_TIMING));
        // The count is also saved, under a key ending in the power-up's enum number.
        Assert.Equal(before + 1, Prefs.GetInt("PW_Count_" + (int)PW_ID.SILVER_TIMING));
        Assert.False(offer.Obj.ActiveSelf);
        Assert.True(offer.BtnShowPop.ActiveSelf);
        Assert.NotNull(f.Menu.RewardResultIcon!.Sprite);
        Assert.Same(powerUps.GetIconSprite(PW_ID.SILVER_TIMING), f.Menu.RewardResultIcon.Sprite);
        Assert.True(f.Menu.RewardResultIcon.Obj.ActiveInHierarchy);
        Assert.Equal("Silver Timing", f.Menu.RewardResultName!.Text);

        f.Click("RewardResult/Panel/BtnOk");
        Assert.False(f.Menu.RewardResultIcon.Obj.ActiveInHierarchy);
    }

    [Fact]
    public void TheInventoryRowsShowTheCountsEachTimeItOpens()
    {
        using var f = new MenuFixture();
        f.Open();
        f.Click("HomeScreen/BtnPowerUps");
        // This same row is read again after the popup reopens, so the row must refresh its text on
        // opening.
        var row = f.Menu.PW_Inventory!.Obj.GetComponentsInChildren<PowerUpRow>().Single(r => r.PowerId == PW_ID.SUPER_SHOT);
        Assert.Equal(PowerUpData.GetInstance().GetPowerUpCount(PW_ID.SUPER_SHOT).ToString(), row.CountText!.Text);

        // A grant while it is open shows the next time it opens.
        Rng.Source = new ScriptedRandom(80, 10);
        f.Menu.RewardPowerUpReceived(true);
        int now = PowerUpData.GetInstance().GetPowerUpCount(PW_ID.SUPER_SHOT);
        f.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        // The grant lays its result over the inventory, so it takes a second Escape to close the
        // inventory itself.
        f.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        f.Host.RunSeconds(1);
        Assert.False(f.Menu.PW_Inventory.Obj.ActiveSelf);
        f.Click("HomeScreen/BtnPowerUps");
        Assert.Equal(now.ToString(), row.CountText.Text);
    }
}
