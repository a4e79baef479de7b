namespace Zorvan.Server.Rooms;

public static class RoomServiceSetup
{
    public static void AddRoomService(this WebApplicationBuilder builder)
    {
    }

    public static void MapRoomService(this WebApplication app)
    {
    }
}
