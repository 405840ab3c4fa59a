/*
 * Drives a second copy of the program as a child process, over its standard input and output, one
 * line of JSON per message. The calling side names a lambda by its assembly path and metadata
 * token and sends its argument along; `Serve`, in the child, finds that method, runs it against
 * its own game between two frames and writes the result back. Exchanges go strictly in turn: an
 * opening message first, then one reply for each order. Closing the child's input ends its loop.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Dustway.Workbench;

/// <summary>
/// Another player: a process of its own that plays in real time. It is told what to do with static lambdas, which
/// run over there, between its frames.
/// </summary>
public sealed class Peer : IDisposable
{
    public const string Verb = "peer";

    /// <summary>
    /// The child's other console output shares the stream with the replies, so `Exchange` skips
    /// each line that lacks this prefix.
    /// </summary>
    const string ReplyMark = "reply ";
    const float FrameSeconds = 1 / 30f;

    /// <summary>
    /// Fields must be included because the serializer takes only properties by default: a value
    /// tuple would arrive empty.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    /// <summary>
    /// Limits the wait for each single line, so a child that keeps printing starts it afresh.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly Process process;
    readonly Task started;

    /// <param name="seed">It starts a new game of that seed; without one it waits in the main menu.</param>
    public Peer(string name, LobbyNetwork network, int? seed = null)
    {
        Name = name;
        process = Process.Start(
            new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(Peer).Assembly.Location, Verb]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        // Runs in the background, so several peers can load at once. A failed start surfaces at
        // the first `Call`, which waits for this task.
        started = Task.Run(() => Exchange(new Opening(name, network, seed)));
    }

    public string Name { get; }

    /// <summary>Ports of this process's own, so that runs side by side do not meet.</summary>
    public static LobbyNetwork PrivateNetwork(int range = 0) =>
        new(10000 + (Environment.ProcessId % 300 * 2 + range) * LobbyNetwork.Ports, LoopbackOnly: true);

    public TResult Ask<TWith, TResult>(TWith with, Func<Play, TWith, TResult> question) =>
        Call<TResult>(question, with);

    public TResult Ask<TResult>(Func<Play, TResult> question) => Call<TResult>(question, null);

    /// <summary>
    /// An action returns nothing, which travels as "null"; the call still blocks until the deed is
    /// done over there.
    /// </summary>
    public void Do<TWith>(TWith with, Action<Play, TWith> deed) => Call<object>(deed, with);

    public void Do(Action<Play> deed) => Call<object>(deed, null);

    /// <summary>Asks again and again until the answer is yes.</summary>
    public void Until<TWith>(TWith with, Func<Play, TWith, bool> condition, string what, float seconds = 30) =>
        Poll(() => Ask(with, condition), what, seconds);

    public void Until(Func<Play, bool> condition, string what, float seconds = 30) =>
        Poll(() => Ask(condition), what, seconds);

    /// <summary>Ends it without a word to the others.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        // The closed input reads as its end in `Serve`, which then leaves its loop.
        if (!process.HasExited)
            process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            Kill();
        process.Dispose();
    }

    /// <summary>The other end. It plays until its input is closed.</summary>
    public static int Serve()
    {
        var (name, network, seed) = JsonSerializer.Deserialize<Opening>(Console.ReadLine()!, Json)!;
        void Prepare(Play game)
        {
            (game.FrameSeconds, game.ThrowsFaults) = (FrameSeconds, false);
            Lobby.Start(network, name);
        }
        using var game = seed is { } number ? Play.NewGame(number, prepare: Prepare) : Play.InMenu(Prepare);
        new Node(nameof(Pace)) { SurvivesScenes = true }.Add(new Pace());
        // Replies to the opening message, which lets the first `Call` on the other side go ahead.
        Answer(new("null", null));

        var orders = new BlockingCollection<string>();
        // Reading blocks, so it has its own thread while the game keeps stepping.
        new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                orders.Add(line);
            orders.CompleteAdding();
        })
        {
            IsBackground = true,
        }.Start();
        // Takes at most one order before each frame and does not wait for one. `IsCompleted` needs
        // the queue to be empty too, so orders already queued are still obeyed.
        for (; !orders.IsCompleted; game.Step())
            if (orders.TryTake(out var order))
                Answer(Obey(game, JsonSerializer.Deserialize<Order>(order, Json)!));
        return 0;
    }

    static void Answer(Reply reply) => Console.WriteLine(ReplyMark + JsonSerializer.Serialize(reply, Json));

    static Reply Obey(Play game, Order order)
    {
        // A token has meaning only within one build of a module, so both processes must use the
        // same assembly file.
        var method = (MethodInfo)Assembly.LoadFrom(order.Assembly).ManifestModule.ResolveMethod(order.Token)!;
        // Even a lambda that captures nothing may be an instance method, so it needs an object to
        // run on. That object is new: captured values would not come along.
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        object?[] arguments = method.GetParameters() is [_, var with]
            ? [game, JsonSerializer.Deserialize(order.With, with.ParameterType, Json)]
            : [game];
        try
        {
            return new(JsonSerializer.Serialize(method.Invoke(target, arguments), Json), null);
        }
        catch (TargetInvocationException failure)
        {
            // `Invoke` wraps what the lambda throws; the inner exception is the useful one. It
            // goes back as text, and the game plays on.
            return new("null", failure.InnerException!.ToString());
        }
    }

    void Poll(Func<bool> condition, string what, float seconds)
    {
        // The condition is asked before the clock is checked, so it gets at least one try even
        // with a limit of zero.
        for (var clock = Stopwatch.StartNew(); !condition(); )
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException(
                    $"{Name} waited in vain until {what}. {Ask(static game => string.Join('\n', game.Errors.Distinct()))}"
                );
    }

    TResult Call<TResult>(Delegate what, object? with)
    {
        started.GetAwaiter().GetResult();
        var order = new Order(
            what.Method.Module.Assembly.Location,
            what.Method.MetadataToken,
            JsonSerializer.Serialize(with, Json)
        );
        return JsonSerializer.Deserialize<TResult>(Exchange(order), Json)!;
    }

    string Exchange(object message)
    {
        process.StandardInput.WriteLine(JsonSerializer.Serialize(message, Json));
        string? line;
        // Null means that the output has ended.
        do line = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        while (line != null && !line.StartsWith(ReplyMark));
        var reply =
            line == null
                ? new("", "Its process ended.")
                : JsonSerializer.Deserialize<Reply>(line[ReplyMark.Length..], Json)!;
        return reply.Failure == null ? reply.Value : throw new InvalidOperationException($"{Name}: {reply.Failure}");
    }

    sealed record Opening(string Name, LobbyNetwork Network, int? Seed);

    sealed record Order(string Assembly, int Token, string With);

    /// <summary>
    /// `Value` is itself JSON text, which `Call` parses into the type it expects; a null `Failure`
    /// means success.
    /// </summary>
    sealed record Reply(string Value, string? Failure);

    /// <summary>Holds each frame back until its time has really passed, and notes how long the work took.</summary>
    public sealed class Pace : Component
    {
        readonly Stopwatch clock = Stopwatch.StartNew();

        /// <summary>
        /// Fills up in the process that runs `Serve`, so a test has to fetch it with `Ask`.
        /// </summary>
        public static List<double> FrameMilliseconds { get; } = [];

        protected override void OnFrame()
        {
            FrameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
            // With a `RealDelta` of 33 ms and 12 ms of work it sleeps 21 ms; after 40 ms of work,
            // not at all. The restart comes afterwards, which keeps the sleep out of the next
            // measurement.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Time.RealDelta - clock.Elapsed.TotalSeconds)));
            clock.Restart();
        }
    }
}
