using Zeltor.Platform;

// A second process for the store's durability tests: "set PATH KEY VALUE", "get PATH KEY",
// or "churn PATH" (rewrites a large value forever, to be killed mid-write).
if (args.Length < 2) return 2;
var store = new KeyValueStore(args[1]);
switch (args[0])
{
    case "set":
        store.SetInt(args[2], int.Parse(args[3]));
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
        }
    default:
        return 2;
}
