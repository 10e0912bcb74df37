using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The rating scene's developer keys: they open and close the second rating panel while the scene is up.</summary>
public sealed class RateUsDeveloperKeys : Behaviour
{
    protected override void Update()
    {
        if (DeveloperKeys.Pressed(DeveloperTool.RateUsOpen)) RateUsPanelNew.Show(this, null, null);
        if (DeveloperKeys.Pressed(DeveloperTool.RateUsClose)) RateUsPanelNew.CloseOpen();
    }
}
