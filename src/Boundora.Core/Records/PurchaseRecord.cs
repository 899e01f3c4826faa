/*
 * Carries the details of one purchase as settable, unchecked values, its texts starting empty
 * rather than null.
 */
namespace Boundora.Core.Records;

/// <summary>One confirmed store purchase, as logged in PurchaseData.xml.</summary>
public sealed class PurchaseRecord
{
    public string ReceiptID { get; set; } = "";
    public string UniqueID { get; set; } = "";
    public string TransactionID { get; set; } = "";
    /// <summary>
    /// Held as text, so arithmetic on it needs parsing first, unlike PurchasedCoins.
    /// </summary>
    public string Price { get; set; } = "";
    public string CurrancyCode { get; set; } = "";
    public string PurchaseDate { get; set; } = "";
    public int PurchasedCoins { get; set; }
    public string InAppType { get; set; } = "";
    public string Plateform { get; set; } = "";
    public string Sku { get; set; } = "";
}
