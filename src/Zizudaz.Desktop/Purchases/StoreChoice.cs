namespace Zizudaz.Desktop;

/// <summary>The three buttons of the test-purchase dialog.</summary>
public enum StoreChoice
{
    Confirm,
    Cancel,
    Fail,
}
