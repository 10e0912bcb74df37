namespace Zizudaz.Desktop;

/// <summary>The three buttons of the test-purchase dialog.</summary>
internal enum StoreChoice
{
    Confirm,
    Cancel,
    Fail,
}
