#!/usr/bin/env python3
"""An NTP server on loopback UDP (RFC 5905, section 7 and 9), for the game's client to ask.

It answers every request as a server of the given stratum would: mode 4, the request's version, the request's
transmit time stamp carried back as the origin, and its own receive and transmit time stamps. Its clock is the
real clock moved to stand at --base (Unix seconds) when the first request comes, however long the client took to
ask. Each flag spoils one thing of the reply, to see the client
discard it. It prints "port N" when it listens and "asked" for every request it answers.
"""
import argparse
import socket
import struct
import sys
import time

NTP_MINUS_UNIX = 2_208_988_800
ERA = 1 << 32


def stamp(unix_seconds):
    """An NTP time stamp, its seconds wrapped into 32 bits as the wire carries them."""
    seconds = int(unix_seconds // 1)
    fraction = int((unix_seconds - seconds) * ERA) & (ERA - 1)
    return (((seconds + NTP_MINUS_UNIX) % ERA) << 32) | fraction


def main():
    flags = argparse.ArgumentParser()
    flags.add_argument("--base", type=float, default=None, help="Unix seconds the clock starts at; default now")
    flags.add_argument("--raw-seconds", type=int, default=None, help="put this count in both time stamps' seconds")
    flags.add_argument("--leap", type=int, default=0)
    flags.add_argument("--stratum", type=int, default=2)
    flags.add_argument("--refid", default="")
    flags.add_argument("--mode", type=int, default=4)
    flags.add_argument("--version", type=int, default=None, help="default: the request's version")
    flags.add_argument("--origin", choices=["echo", "zero", "other"], default="echo")
    flags.add_argument("--zero-receive", action="store_true")
    flags.add_argument("--zero-transmit", action="store_true")
    flags.add_argument("--sent-before-received", type=float, default=0.0, help="transmit this many s before receive")
    flags.add_argument("--hold", type=float, default=0.0, help="seconds between receiving and answering")
    flags.add_argument("--root-dispersion", type=float, default=0.01)
    flags.add_argument("--set-ago", type=float, default=30.0, help="reference time: seconds before receiving; 0 sends 0")
    flags.add_argument("--length", type=int, default=48)
    options = flags.parse_args()

    started = None
    base = time.time() if options.base is None else options.base

    def now():
        nonlocal started
        if started is None:
            started = time.monotonic()
        return base + (time.monotonic() - started)

    server = socket.socket(socket.AF_INET, socket.SOCK_DGRAM)
    server.bind(("127.0.0.1", 0))
    print("port", server.getsockname()[1], flush=True)
    while True:
        request, client = server.recvfrom(1024)
        received = now()
        if len(request) < 48:
            continue
        time.sleep(options.hold)
        version = (request[0] >> 3) & 7 if options.version is None else options.version
        first = (options.leap << 6) | (version << 3) | options.mode
        refid = options.refid.encode("ascii").ljust(4, b"\0")[:4] if options.refid else b"LOCL"
        origin = {"echo": struct.unpack("!Q", request[40:48])[0], "zero": 0, "other": 0x0123456789ABCDEF}[
            options.origin]
        sent = now() - options.sent_before_received - (options.hold if options.sent_before_received else 0)
        receive_stamp = 0 if options.zero_receive else stamp(received)
        transmit_stamp = 0 if options.zero_transmit else stamp(sent)
        if options.raw_seconds is not None:
            receive_stamp = options.raw_seconds << 32
            transmit_stamp = options.raw_seconds << 32
        reply = struct.pack(
            "!BBbbII4sQQQQ",
            first, options.stratum, 6, -20,
            int(0.005 * 65536), int(options.root_dispersion * 65536), refid,
            stamp(received - options.set_ago) if options.set_ago else 0, origin, receive_stamp, transmit_stamp)
        print("asked", flush=True)
        server.sendto(reply[:options.length], client)


if __name__ == "__main__":
    try:
        main()
    except KeyboardInterrupt:
        sys.exit(0)
