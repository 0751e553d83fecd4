using Tmds.DBus.Protocol;
using Vorrand.Desktop;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Desktop;

public sealed class FreedesktopNotificationsTests
{
    [SessionBusFact]
    public async Task A_notification_reaches_the_service_on_the_session_bus_as_sent()
    {
        using var bus = new SessionBus();
        using var server = new DBusConnection(bus.Address);
        await server.ConnectAsync();
        var received = new TaskCompletionSource<(string App, string Title, string Body, string[] Actions, int Timeout)>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.AddMethodHandler(new NotificationServer(received));
        await server.RequestNameAsync(FreedesktopNotifications.Service, RequestNameOptions.None);

        using var notifications = new FreedesktopNotifications(bus.Address);
        await notifications.ShowAsync("🏃🔋Life FULL🥰", "⚫Drag the hole and swallow it all, AGAIN❗", "LifeIntent").WaitAsync(TimeSpan.FromSeconds(10));

        var got = await received.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("Vorrand", got.App);
        Assert.Equal("🏃🔋Life FULL🥰", got.Title);
        Assert.Equal("⚫Drag the hole and swallow it all, AGAIN❗", got.Body);
        Assert.Equal(["default", "Open"], got.Actions);
        Assert.Equal(FreedesktopNotifications.ExpireMilliseconds, got.Timeout);
    }

    [SessionBusFact]
    public async Task Without_a_notification_service_on_the_bus_the_show_fails_so_the_game_falls_back()
    {
        using var bus = new SessionBus();
        using var notifications = new FreedesktopNotifications(bus.Address);

        await Assert.ThrowsAsync<DBusErrorReplyException>(() => notifications.ShowAsync("t", "m", "").WaitAsync(TimeSpan.FromSeconds(10)));
    }

    // The service's side of Notify: reads the call back off the bus and answers with an id.
    private sealed class NotificationServer(TaskCompletionSource<(string, string, string, string[], int)> received) : IPathMethodHandler
    {
        public string Path => FreedesktopNotifications.ObjectPath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify" || context.Request.SignatureAsString != "susssasa{sv}i")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = context.Request.GetBodyReader();
            string app = reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            string title = reader.ReadString();
            string body = reader.ReadString();
            string[] actions = reader.ReadArrayOfString();
            var end = reader.ReadDictionaryStart();
            while (reader.HasNext(end))
            {
                reader.ReadString();
                reader.ReadVariantValue();
            }
            int timeout = reader.ReadInt32();
            using (var writer = context.CreateReplyWriter("u"))
            {
                writer.WriteUInt32(7);
                context.Reply(writer.CreateMessage());
            }
            received.TrySetResult((app, title, body, actions, timeout));
            return ValueTask.CompletedTask;
        }
    }
}
