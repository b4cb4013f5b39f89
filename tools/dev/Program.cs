/*
 * Finds the command named by the first argument and runs it on the rest, its result becoming the
 * exit code. Commands are found by reflection, so a new one needs only ICommand and a public
 * parameterless constructor.
 */
using Tarnhold.Dev;

ICommand[] commands =
[
    .. typeof(ICommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
        .Select(type => (ICommand)Activator.CreateInstance(type)!)
        .OrderBy(each => each.Name),
];

if (commands.FirstOrDefault(each => each.Name == args.FirstOrDefault()) is not { } command)
{
    foreach (ICommand each in commands)
        Console.WriteLine(Usage(each));
    // Asking for help succeeds; an unknown name returns 2.
    return args is [] or ["--help"] ? 0 : 2;
}

if (args.Skip(1).Contains("--help"))
{
    Console.WriteLine(Usage(command));
    return 0;
}

try
{
    return command.Run(new Arguments(args.Skip(1)));
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n{Usage(command)}");
    return 2;
}

static string Usage(ICommand command) => $"./dev {command.Name} {command.Help.ReplaceLineEndings("\n    ")}";
