Console.WriteLine("zorvan");
