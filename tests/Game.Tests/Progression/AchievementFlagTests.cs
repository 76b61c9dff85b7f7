using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The shop's and the skins' achievement requests are class-wide: they outlive a scene, and a fresh program (or test) starts without them.</summary>
public sealed class AchievementFlagTests : GameTest
{
    [Fact]
    public void TheClassWideReset_ClearsTheShopAndSkinRequests()
    {
        ShopManager.unlockAchievement13 = true;
        SkinLock.unlockAchievement10 = true;
        SkinLock.unlockAchievement11 = true;
        SkinLock.unlockAchievement12 = true;

        GameStatics.Reset();

        Assert.False(ShopManager.unlockAchievement13);
        Assert.False(SkinLock.unlockAchievement10 || SkinLock.unlockAchievement11 || SkinLock.unlockAchievement12);
    }
}
