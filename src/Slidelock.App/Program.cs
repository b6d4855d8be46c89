using Slidelock.App;

return GameMain.Run(args, Console.In, Console.Out, Console.Error);
