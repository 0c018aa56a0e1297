using Mossgate.Gameplay.Core.Save;
using Mossgate.SaveLoop;

// Rewrites the save in the folder given as the only argument, as fast as it can, until it is killed. It goes on
// from the generation of the save it finds there and prints "ready" once it has written the next one. Exit code 3
// means that save did not load, 4 that a write failed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mossgate.SaveLoop DATA_FOLDER");
    return 2;
}

var file = new SaveFile(args[0], Console.Error.WriteLine);
SaveReadResult start = file.Read();
if (!start.IsLoaded)
{
    return 3;
}

for (int generation = start.Data.coinsData + 1; ; generation++)
{
    if (!file.Write(SaveGeneration.Make(generation)).Succeeded)
    {
        return 4;
    }

    if (generation == start.Data.coinsData + 1)
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}
