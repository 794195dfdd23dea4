/*
 * Finds the first rule whose type text equals a number's digits.
 */
namespace Zandrel.Game;

public sealed class SmartBoostLibrary : Catalog<SmartBoostLibrary, SmartBoostLibItem>
{
    public SmartBoostLibItem? GetByType(int type) => items.Find(rule => rule.type == type.ToString());
}
