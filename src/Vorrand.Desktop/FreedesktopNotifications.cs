using Tmds.DBus.Protocol;
using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;

namespace Vorrand.Desktop;

/// <summary>
/// Desktop notifications through the freedesktop notification service (org.freedesktop.Notifications) on the
/// session bus. The bus is joined on the first notification; a clicked notification's action comes back to the game.
/// </summary>
internal sealed class FreedesktopNotifications : INotificationService, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>Milliseconds a notification stays up (the service may choose otherwise).</summary>
    public const int ExpireMilliseconds = 10_000;

    private readonly string? _address;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;
    private IDisposable? _actions;

    // Our notifications' ids: the service tells every client of every click, ours are the ones to answer.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<uint, byte> _shown = new();

    /// <summary>On the bus at <paramref name="address"/>; null takes the session bus the desktop gives.</summary>
    public FreedesktopNotifications(string? address = null) => _address = address;

    /// <summary>True where a session bus is named in the environment (the service itself is found when asked).</summary>
    public static bool SessionBusNamed => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))
        || Directory.Exists($"/run/user/{Environment.GetEnvironmentVariable("UID") ?? ""}/bus");

    public async Task ShowAsync(string title, string message, string intent)
    {
        var connection = await ConnectAsync().ConfigureAwait(false);
        uint id = await connection.CallMethodAsync(Notify(connection, title, message), static (m, _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
        _shown[id] = 0;
    }

    /// <summary>The Notify call: app name, replaces id, icon, summary, body, actions, hints, timeout.</summary>
    internal static MessageBuffer Notify(DBusConnection connection, string title, string message)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString("Vorrand");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(message);
        // One action: clicking the notification brings the game its key back.
        writer.WriteArray(new[] { "default", "Open" });
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString("vorrand");
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ExpireMilliseconds);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection> ConnectAsync()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_connection is { } live)
                return live;
            var connection = new DBusConnection(_address ?? DBusAddress.Session ?? throw new InvalidOperationException("no session bus"));
            await connection.ConnectAsync().ConfigureAwait(false);
            _actions = await connection.WatchSignalAsync(null, ObjectPath, Service, "ActionInvoked",
                static (m, _) =>
                {
                    var reader = m.GetBodyReader();
                    uint id = reader.ReadUInt32();
                    return (id, reader.ReadString());
                },
                (Notification<(uint Id, string Key)> n) =>
                {
                    if (n.HasValue && _shown.TryRemove(n.Value.Id, out _))
                    {
                        string key = n.Value.Key;
                        MainThread.Post(() => NotificationManager.NotificationAction(key));
                    }
                }, ObserverFlags.None, false, null).ConfigureAwait(false);
            _connection = connection;
            return connection;
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _actions?.Dispose();
        _connection?.Dispose();
        _gate.Dispose();
    }
}
