using Engine.Content;

// Stores an ever-growing counter (and a payload that makes each write take a while) in the store in the
// folder given, printing each value only after the save that made it durable returned, until the parent kills the process
// or goes away.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveLoop DATA_FOLDER");
    return 2;
}
// The parent holds standard input open; if it dies without killing this process, the input ends and so does the loop.
new Thread(() =>
{
    while (Console.In.Read() >= 0) { }
    Environment.Exit(0);
}) { IsBackground = true }.Start();
var store = new PreferenceStore(Path.Combine(args[0], PreferenceStore.FileName));
string payload = new('x', 64 * 1024);
for (int i = store.GetInt("Counter", 0) + 1; ; i++)
{
    store.SetString("Payload", payload + i);
    store.SetInt("Counter", i);
    if (!store.Save()) continue;
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
