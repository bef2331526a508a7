using Zeltor.Platform;

// A second process for the store's durability tests: "set PATH KEY VALUE", "get PATH KEY",
// "churn PATH" (rewrites a large value forever, to be killed mid-write), or "hold PATH KEY VALUE" (sets a value
// whose write is an hour away, then waits to be stopped by a signal). A store that cannot save says so on stdout.
if (args.Length < 2) return 2;
KeyValueStore.CannotSave += (_, reason) => Console.WriteLine("cannot save: " + reason);
var store = new KeyValueStore(args[1], args[0] == "hold" ? TimeSpan.FromHours(1) : null);
switch (args[0])
{
    case "set":
        store.SetInt(args[2], int.Parse(args[3]));
        store.Flush();
        Console.WriteLine(store.GetInt(args[2], -1));
        return 0;
    case "get":
        Console.WriteLine(store.GetInt(args[2], -1));
        return 0;
    case "churn":
        var big = new string('x', 200_000);
        Console.WriteLine("ready");
        for (int i = 0; ; i++)
        {
            store.SetString("blob", big);
            store.SetInt("counter", i);
            store.Flush();
        }
    case "hold":
        store.SetInt(args[2], int.Parse(args[3]));
        Console.WriteLine("ready");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    default:
        return 2;
}
