Console.Error.WriteLine("the desktop front end is being built");
return 1;
