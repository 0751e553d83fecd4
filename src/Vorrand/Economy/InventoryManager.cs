using Vorrand.Foundation;

namespace Vorrand.Economy;

/// <summary>
/// The player's inventory. It lives for the whole run; its stock operations are static and read the
/// saved game every time, so screens and levels can use them before or without the instance.
/// </summary>
public sealed partial class InventoryManager : Singleton<InventoryManager>
{
}
