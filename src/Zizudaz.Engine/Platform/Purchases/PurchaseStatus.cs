namespace Zizudaz.Engine;

/// <summary>How a store answered a purchase.</summary>
public enum PurchaseStatus
{
    /// <summary>Paid: the game delivers the pack, then acknowledges it.</summary>
    Succeeded,

    /// <summary>The player backed out; nothing was charged.</summary>
    Cancelled,

    /// <summary>The payment did not go through (declined, no network, not for sale); nothing was charged.</summary>
    Failed,

    /// <summary>Not paid yet (a payment that clears later); it arrives as a late payment once it is paid.</summary>
    Pending,
}
