using Vorrand.Engine.Hosting;

namespace Vorrand.Economy;

public sealed partial class InventoryManager
{
    // The stock event is static: a new run must not call into the last run's buttons.
    static InventoryManager() => RunState.Track(typeof(InventoryManager));
}
