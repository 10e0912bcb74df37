using Zizudaz.Core;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

public class PrestigePanelTests : PrestigeWorld
{
    [Fact]
    public void PrestigeButton_IsOnTheMainScreen()
    {
        LoadLevel();
        Assert.True(HUD.Instance.ButtonPrestige!.Owner.ActiveInHierarchy);
        OpenPanel();
    }
}
