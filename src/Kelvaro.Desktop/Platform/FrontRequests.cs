using System.Net.Sockets;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Lets a copy of the game started on a data folder where the game already runs bring the running game's window
/// to the front: the running game listens on the socket kelvaro.socket in the folder, and each connection is one
/// request. A connection can do nothing else, so no message is read.
/// </summary>
internal sealed class FrontRequests : IDisposable
{
    public const string FileName = "kelvaro.socket";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly string path;
    private readonly Socket? listener;

    /// <summary>Listens for requests, each answered by <paramref name="bringToFront"/> on a thread of its own.</summary>
    public FrontRequests(string folder, Action bringToFront, ILog log)
    {
        path = Path.Combine(folder, FileName);
        try
        {
            // Only the copy that holds the folder's lock gets here, so what is at the path was left by one that died.
            if (File.Exists(path))
                File.Delete(path);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Bind(new UnixDomainSocketEndPoint(path));
                socket.Listen(8);
            }
            catch (Exception)
            {
                socket.Dispose();
                throw;
            }
            listener = socket;
            new Thread(() => Answer(socket, bringToFront)) { IsBackground = true, Name = "Front requests" }.Start();
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"A second copy of the game cannot bring this window to the front ({e.Message}).");
        }
    }

    /// <summary>Asks the game running on <paramref name="folder"/> to come to the front; false when it did not answer.</summary>
    public static bool Ask(string folder)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            Task connect = socket.ConnectAsync(new UnixDomainSocketEndPoint(Path.Combine(folder, FileName)));
            return connect.Wait(Patience);
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (listener is null)
            return;
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next copy to hold the lock deletes it.
        }
    }

    private static void Answer(Socket socket, Action bringToFront)
    {
        while (true)
        {
            try
            {
                socket.Accept().Dispose();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            bringToFront();
        }
    }
}
