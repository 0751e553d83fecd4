/*
 * Tags a queued TriggerEvent with its phase; the default value is Enter.
 */
namespace Vorrand.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
