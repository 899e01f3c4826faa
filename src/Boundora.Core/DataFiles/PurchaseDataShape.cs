/*
 * Reads purchase records out of a document and builds the element that stores one. Read and
 * ToElement use the same attribute names and number format, so what ToElement writes, Read takes
 * back; a name changed in one has to change in the other. FindFault is Read with the records
 * dropped and the first fault kept.
 */
using System.Xml.Linq;
using Boundora.Core.Records;

namespace Boundora.Core.DataFiles;

/// <summary>
/// The shape of PurchaseData.xml: root "Resources" and "PurchaseProduct" records whose attributes are
/// written in <see cref="AttributeOrder"/>; a record with id 0 is passed over.
/// </summary>
internal static class PurchaseDataShape
{
    public const string RootName = "Resources";
    public const string Product = "PurchaseProduct";

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        Read(document, reader);
        return reader.Fault;
    }

    public static List<PurchaseRecord> Read(XDocument document, ShapeReader reader)
    {
        // The root is checked here and not in FindFault, so a caller that loads with its own
        // reader gets the check too. No products is no fault: an empty list is a valid result.
        if (document.Root!.Name != RootName) reader.Fail($"the root is not '{RootName}'");
        var records = new List<PurchaseRecord>();
        foreach (var product in document.Descendants(Product))
        {
            // The id only decides whether the record counts and is not kept in it; an unreadable
            // id gives 0 as well, with a fault recorded.
            if (reader.Int(product, "id") == 0) continue;
            records.Add(new PurchaseRecord
            {
                ReceiptID = reader.Text(product, "ReceiptID"),
                UniqueID = reader.Text(product, "UniqueID"),
                TransactionID = reader.Text(product, "transactionID"),
                Price = reader.Text(product, "price"),
                CurrancyCode = reader.Text(product, "CurrancyCode"),
                PurchaseDate = reader.Text(product, "PurchaseDate"),
                PurchasedCoins = reader.Int(product, "PurchasedCoins"),
                InAppType = reader.Text(product, "InAppType"),
                Plateform = reader.Text(product, "Plateform"),
                Sku = reader.Text(product, "sku"),
            });
        }
        return records;
    }

    /// <summary>
    /// A null text is written as "" because XAttribute refuses null and Read faults an absent
    /// attribute. The caller picks the id, and an element written with id 0 would be passed over
    /// when read back.
    /// </summary>
    public static XElement ToElement(int id, PurchaseRecord data) => new(Product,
        new XAttribute("id", ShapeReader.FormatInt(id)),
        new XAttribute("ReceiptID", data.ReceiptID ?? ""),
        new XAttribute("UniqueID", data.UniqueID ?? ""),
        new XAttribute("transactionID", data.TransactionID ?? ""),
        new XAttribute("price", data.Price ?? ""),
        new XAttribute("CurrancyCode", data.CurrancyCode ?? ""),
        new XAttribute("PurchaseDate", data.PurchaseDate ?? ""),
        new XAttribute("PurchasedCoins", ShapeReader.FormatInt(data.PurchasedCoins)),
        new XAttribute("InAppType", data.InAppType ?? ""),
        new XAttribute("Plateform", data.Plateform ?? ""),
        new XAttribute("sku", data.Sku ?? ""));
}
